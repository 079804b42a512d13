using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;

namespace HundredDays.Game.Startup;

/// <summary>
/// The first-run intro over the game scene. When shown, its three pictures slide one after another
/// to local x = 0 (1 s each, quadratic ease-in, 1 s apart); a second after the last one the
/// <see cref="finish"/> label comes up pulsing, the intro's button becomes clickable and the
/// first-loading flag is stored, 6 s after the intro was shown. An intro left before that is shown
/// again at the next start. What the button does is wired where the intro is built.
/// </summary>
public sealed class FirstLoading : Component
{
    public const float SlideSeconds = 1f;
    public const float PauseSeconds = 1f;
    public const float PulseSeconds = 1f;

    public List<RectTransform> images = [];
    public Text? finish;

    /// <summary>The intro's button, looked up on the intro when it is shown.</summary>
    public Button? button;

    /// <summary>The colour the finish label pulses from; it pulses up to opaque white and back.</summary>
    public ColorF finishFrom = new(1f, 1f, 1f, 0.3f);

    public bool IsClickable { get; private set; }

    /// <summary>Ends the intro: the label pulses for ever, the button can be clicked, and the flag is stored.</summary>
    public void EnableClick()
    {
        if (finish is not null)
        {
            finish.gameObject.SetActive(true);
            finish.color = finishFrom;
            finish.DOColor(ColorF.White, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
        }

        if (button is not null)
        {
            button.interactable = true;
        }

        IsClickable = true;
        GameData.Preferences.SetInt(GameData.Keys.firstLoading, 1);
    }

    protected override void OnEnable()
    {
        finish?.gameObject.SetActive(false);
        button = GetComponentInChildren<Button>(includeInactive: true);
        if (button is not null)
        {
            button.interactable = false;
        }

        IsClickable = false;
        Slide(0);
    }

    private void Slide(int index)
    {
        if (index >= images.Count)
        {
            Invoke(EnableClick, PauseSeconds);
            return;
        }

        var slide = images[index].DOLocalMoveX(0f, SlideSeconds).SetEase(Ease.InQuad).OnComplete(() => Slide(index + 1));
        if (index > 0)
        {
            slide.SetDelay(PauseSeconds);
        }
    }
}
