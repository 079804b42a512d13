using HundredDays.Engine.Scene;
using HundredDays.Engine.Ui;
using HundredDays.Game.Core;
using HundredDays.Game.Shell;
using HundredDays.Game.Stats;

namespace HundredDays.Game.Settings;

/// <summary>
/// The music and sound-effect volumes, each in a key of its own: given to the sound manager when the
/// game scene wakes, stored and given again as a slider moves. The on/off switches are untouched: a
/// channel switched off stays silent at any volume, and one switched on plays at its volume.
/// </summary>
public sealed class VolumeSettings : Component
{
    /// <summary>Full loudness: what the game played at before there were sliders.</summary>
    public const float DefaultVolume = 1f;

    public Slider? musicSlider;
    public Slider? soundSlider;
    public Text? musicValue;
    public Text? soundValue;

    public static float StoredMusic => Stored(StatKeys.Shared.musicVolume);

    public static float StoredSound => Stored(StatKeys.Shared.soundVolume);

    public static VolumeSettings Build(GameSceneContext ctx) => ctx.Layer(CanvasLayer.Overlay).AddComponent<VolumeSettings>();

    public void SetMusicVolume(float volume)
    {
        var v = Clamp(volume);
        GameData.Preferences.SetFloat(StatKeys.Shared.musicVolume, v);
        Sound.SetMusicVolume(v);
        Show(musicValue, v);
    }

    public void SetSoundVolume(float volume)
    {
        var v = Clamp(volume);
        GameData.Preferences.SetFloat(StatKeys.Shared.soundVolume, v);
        Sound.SetEffectsVolume(v);
        Show(soundValue, v);
    }

    protected override void Awake()
    {
        Sound.SetMusicVolume(StoredMusic);
        Sound.SetEffectsVolume(StoredSound);
        musicSlider?.SetValueWithoutNotify(StoredMusic);
        soundSlider?.SetValueWithoutNotify(StoredSound);
        Show(musicValue, StoredMusic);
        Show(soundValue, StoredSound);
        musicSlider?.onValueChanged.AddListener(SetMusicVolume);
        soundSlider?.onValueChanged.AddListener(SetSoundVolume);
    }

    protected override void OnDestroy()
    {
        musicSlider?.onValueChanged.RemoveListener(SetMusicVolume);
        soundSlider?.onValueChanged.RemoveListener(SetSoundVolume);
    }

    private static void Show(Text? label, float volume)
    {
        if (label is not null)
        {
            label.text = GameTexts.Format("volume.percent", (int)MathF.Round(volume * 100f));
        }
    }

    private static float Stored(string key) => Clamp(GameData.Preferences.GetFloat(key, DefaultVolume));

    // A stored value gone wrong plays at full volume rather than not at all.
    private static float Clamp(float v) => float.IsNaN(v) ? DefaultVolume : Math.Clamp(v, 0f, 1f);
}
