using System.Numerics;
using HundredDays.Engine.Content;
using HundredDays.Engine.Scene;
using HundredDays.Engine.Tweening;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;

namespace HundredDays.Game.Settings;

/// <summary>
/// The music and sound-effect switches. The switches' controls call the game manager's toggles;
/// this panel only follows the stored settings: it slides the knobs, relabels them, shows the icon
/// of the setting (struck through when off) and mutes or unmutes the matching channel. A change
/// that comes while a knob is still sliding stops that slide and sends the knob to the side the
/// setting now has, so the knob can never end up on the other side from its label.
/// </summary>
public sealed class SettingPanel : Component
{
    public RectTransform? musicButton;
    public Text? musicText;
    public RectTransform? AudioButton;
    public Text? audioText;

    /// <summary>The row icons and their two looks each.</summary>
    public Image? musicIcon;
    public Image? audioIcon;
    public Sprite? musicOnSprite;
    public Sprite? musicOffSprite;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;

    /// <summary>Local x of a knob on its "on" side; "off" is the mirror image.</summary>
    public const float OnX = -50f;

    /// <summary>Seconds of a slide from one side to the other; a slide from part-way takes its share.</summary>
    public const float SlideSeconds = 0.2f;

    private Tween? musicSlide;
    private Tween? audioSlide;

    /// <summary>The first layout: knobs, labels and icons only, no animation and no sound change.</summary>
    public void ShowSettings()
    {
        Place(musicButton, musicText, GameData.musicOn);
        Place(AudioButton, audioText, GameData.soundOn);
        ShowIcons();
    }

    public void OnSettingsChanged()
    {
        musicSlide = Follow(musicSlide, musicButton, musicText, GameData.musicOn);
        Sound.MuteMusic(!GameData.musicOn);
        audioSlide = Follow(audioSlide, AudioButton, audioText, GameData.soundOn);
        Sound.MuteEffects(!GameData.soundOn);
        ShowIcons();
    }

    protected override void Awake()
    {
        GameData.SettingsChanged.Add(OnSettingsChanged);
        ShowSettings();
    }

    protected override void OnDestroy() => GameData.SettingsChanged.Remove(OnSettingsChanged);

    private void ShowIcons()
    {
        SetSprite(musicIcon, GameData.musicOn ? musicOnSprite : musicOffSprite);
        SetSprite(audioIcon, GameData.soundOn ? soundOnSprite : soundOffSprite);
    }

    private static void SetSprite(Image? icon, Sprite? sprite)
    {
        if (icon is not null && sprite is not null)
        {
            icon.sprite = sprite;
        }
    }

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

    /// <summary>Stops the knob's slide, if one runs, and slides it from where it stands to the setting's side.</summary>
    private static Tween? Follow(Tween? slide, RectTransform? knob, Text? label, bool on)
    {
        slide?.Kill();
        slide = null;
        if (knob is not null)
        {
            var target = on ? OnX : -OnX;
            var distance = MathF.Abs(target - knob.localPosition.X);
            if (distance > 0f)
            {
                slide = knob.DOLocalMoveX(target, SlideSeconds * Math.Min(distance / (2f * MathF.Abs(OnX)), 1f)).SetEase(Ease.Linear);
            }
        }

        if (label is not null)
        {
            label.text = GameTexts.Ui(on ? "settings.on" : "settings.off");
        }

        return slide;
    }
}
