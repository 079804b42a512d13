using HundredDays.Engine.Audio;
using HundredDays.Game.Core;

namespace HundredDays.Game.Audio;

/// <summary>
/// Every sound of the game, synthesized when this is made: the interface effects, the voice
/// group and the music loop. Clip names come from the sounds section of the string table, so
/// the sound manager finds them under the names the game plays.
/// </summary>
public sealed class GameSounds
{
    public const int VoiceCount = 5;

    public GameSounds()
        : this(StringTable.Shared)
    {
    }

    public GameSounds(StringTable strings)
    {
        string Name(string key) => strings[$"sounds.{key}"];

        var makers = new (string Key, Func<float[]> Make)[]
        {
            ("click", EffectSynth.Click),
            ("purchase", EffectSynth.Purchase),
            ("reward", EffectSynth.Reward),
            ("equip", EffectSynth.Equip),
            ("change", EffectSynth.Change),
            ("print", EffectSynth.Print),
        };

        // The clips are independent, so they are made side by side; the music takes longest. The
        // music is kept packed (losslessly, at well under half the memory) and decoded as it plays;
        // the effects are short and stay plain.
        var effects = new SoundClip[makers.Length];
        var voices = new SoundClip[VoiceCount];
        SoundClip? music = null;
        VoiceGroupName = Name("voice");
        var voiceName = VoiceGroupName;
        var jobs = new List<Action> { () => music = new SoundClip(Name("music"), MusicSynth.SampleRate, CompressedPcm.Encode(SoundClip.ToPcm(MusicSynth.Render()))) };
        for (var i = 0; i < makers.Length; i++)
        {
            var k = i;
            jobs.Add(() => effects[k] = new SoundClip(Name(makers[k].Key), Synth.SampleRate, makers[k].Make()));
        }

        for (var i = 0; i < VoiceCount; i++)
        {
            var k = i;
            jobs.Add(() => voices[k] = new SoundClip($"{voiceName}-{k + 1}", Synth.SampleRate, VoiceSynth.Babble(k)));
        }

        Parallel.Invoke([.. jobs]);
        Effects = effects;
        VoiceGroup = voices;
        Music = music!;
    }

    public IReadOnlyList<SoundClip> Effects { get; }

    /// <summary>The voice lines; the game plays one of them at random under <see cref="VoiceGroupName"/>.</summary>
    public IReadOnlyList<SoundClip> VoiceGroup { get; }

    public string VoiceGroupName { get; }

    /// <summary>The music track; it loops without a seam.</summary>
    public SoundClip Music { get; }

    public IEnumerable<SoundClip> All => Effects.Concat(VoiceGroup).Append(Music);

    public SoundClip Effect(string name) =>
        Effects.FirstOrDefault(c => c.Name == name) ?? throw new KeyNotFoundException($"no effect named '{name}'");

    /// <summary>Registers every clip, the music and the voice group with the sound manager's library.</summary>
    public void AddTo(SoundLibrary library)
    {
        library.AddRange(Effects);
        library.AddRange(VoiceGroup);
        library.Add(Music);
        library.AddGroup(VoiceGroupName, VoiceGroup);
    }
}
