using System.Numerics;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Settings;

/// <summary>
/// The music and sound-effect switches. The switches' controls call the game manager's toggles;
/// this panel only follows the stored settings: it slides the knobs, relabels them and mutes or
/// unmutes the matching channel.
/// </summary>
public sealed class SettingPanel : Component
{
    public RectTransform? musicButton;
    public Text? musicText;
    public RectTransform? AudioButton;
    public Text? audioText;

    /// <summary>Local x of a knob on its "on" side; "off" is the mirror image.</summary>
    public const float OnX = -50f;

    public const float SlideSeconds = 0.2f;

    /// <summary>The first layout: knobs and labels only, no animation and no sound change.</summary>
    public void ShowSettings()
    {
        Place(musicButton, musicText, GameData.musicOn);
        Place(AudioButton, audioText, GameData.soundOn);
    }

    public void OnSettingsChanged()
    {
        Follow(musicButton, musicText, GameData.musicOn, on => Sound.MuteMusic(!on));
        Follow(AudioButton, audioText, GameData.soundOn, on => Sound.MuteEffects(!on));
    }

    protected override void Awake()
    {
        GameData.SettingsChanged.Add(OnSettingsChanged);
        ShowSettings();
    }

    protected override void OnDestroy() => GameData.SettingsChanged.Remove(OnSettingsChanged);

    private static void Place(RectTransform? knob, Text? label, bool on)
    {
        if (knob is not null)
        {
            knob.localPosition = new Vector3(on ? OnX : -OnX, 0f, 0f);
        }

        if (label is not null)
        {
            label.text = GameTexts.Ui(on ? "settings.on" : "settings.off");
        }
    }

    private static void Follow(RectTransform? knob, Text? label, bool on, Action<bool> apply)
    {
        var x = knob?.localPosition.X ?? 0f;
        if (on && x > 0f)
        {
            knob!.DOLocalMoveX(OnX, SlideSeconds).SetEase(Ease.Linear);
        }
        else if (!on && x < 0f)
        {
            knob!.DOLocalMoveX(-OnX, SlideSeconds).SetEase(Ease.Linear);
        }

        if (label is not null)
        {
            label.text = GameTexts.Ui(on ? "settings.on" : "settings.off");
        }

        apply(on);
    }
}
