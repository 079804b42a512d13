using HundredDays.Engine.Audio;
using Microsoft.Extensions.Logging;

namespace HundredDays.Audio;

/// <summary>
/// Synthesises the game's sounds on a worker thread so the first frame does not wait for them,
/// and hands them to the library on the main thread once they are ready.
/// </summary>
internal sealed class BackgroundSounds
{
    private readonly SoundLibrary library;
    private readonly ILogger log;
    private Task<Action<SoundLibrary>>? work;

    /// <param name="synthesise">Makes the sounds (on a worker thread) and returns what adds them to a library.</param>
    public BackgroundSounds(SoundLibrary library, ILogger log, Func<Action<SoundLibrary>> synthesise)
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
            work.Result(library);
            log.LogInformation("sound: clips ready");
        }
        else
        {
            log.LogError(work.Exception, "sound: the clips could not be made; running without them");
        }

        library.Loading = false;
        work = null;
        return true;
    }
}
