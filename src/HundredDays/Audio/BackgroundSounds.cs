using HundredDays.Engine.Audio;
using Microsoft.Extensions.Logging;

namespace HundredDays.Audio;

/// <summary>Clips and groups that one synthesis run produces.</summary>
internal sealed record SoundSet(IReadOnlyList<SoundClip> Clips, IReadOnlyDictionary<string, IReadOnlyList<SoundClip>> Groups);

/// <summary>
/// Synthesises the game's sounds on a worker thread so the first frame does not wait for them,
/// and hands them to the library on the main thread once they are ready.
/// </summary>
internal sealed class BackgroundSounds
{
    private readonly SoundLibrary library;
    private readonly ILogger log;
    private Task<SoundSet>? work;

    public BackgroundSounds(SoundLibrary library, ILogger log, Func<SoundSet> synthesise)
    {
        this.library = library;
        this.log = log;
        library.Loading = true;
        work = Task.Run(synthesise);
    }

    /// <summary>Called once a frame on the main thread; true once the sounds are in the library.</summary>
    public bool Poll()
    {
        if (work is null)
        {
            return true;
        }

        if (!work.IsCompleted)
        {
            return false;
        }

        if (work.IsCompletedSuccessfully)
        {
            var set = work.Result;
            library.AddRange(set.Clips);
            foreach (var (name, members) in set.Groups)
            {
                library.AddGroup(name, members);
            }

            log.LogInformation("audio: {Count} sounds ready", set.Clips.Count + set.Groups.Sum(g => g.Value.Count));
        }
        else
        {
            log.LogError(work.Exception, "audio: the sounds could not be made; running without them");
        }

        library.Loading = false;
        work = null;
        return true;
    }
}
