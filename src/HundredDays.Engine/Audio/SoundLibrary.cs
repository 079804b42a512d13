namespace HundredDays.Engine.Audio;

/// <summary>
/// The clips the sound manager can play, by name, and the named groups of clips. Clips may arrive
/// after the game has started (they are synthesised in the background); until
/// <see cref="Loading"/> is cleared, a name that is not there yet is not a fault.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip[]> groups = new(StringComparer.Ordinal);

    /// <summary>True while more clips are still to come.</summary>
    public bool Loading { get; set; }

    /// <summary>What the clips' samples take in memory, each clip counted once.</summary>
    public long Bytes => clips.Values.Concat(groups.Values.SelectMany(g => g)).Distinct().Sum(c => c.Bytes);

    /// <summary>Adds or replaces a clip under its own name.</summary>
    public void Add(SoundClip clip) => clips[clip.Name] = clip;

    public void AddRange(IEnumerable<SoundClip> range)
    {
        foreach (var clip in range)
        {
            Add(clip);
        }
    }

    /// <summary>Adds or replaces a group; an empty group is kept and plays nothing.</summary>
    public void AddGroup(string name, IEnumerable<SoundClip> members) => groups[name] = [.. members];

    public bool TryGetClip(string name, out SoundClip clip) => clips.TryGetValue(name, out clip!);

    public bool TryGetGroup(string name, out IReadOnlyList<SoundClip> members)
    {
        if (groups.TryGetValue(name, out var found))
        {
            members = found;
            return true;
        }

        members = [];
        return false;
    }
}
