using HundredDays.Engine.Scene;

namespace HundredDays.Engine.Tweening;

/// <summary>
/// One running animation. It starts at the time of the frame in which it is made and advances with each
/// later frame's time: a 1 s tween made during a frame ends exactly 1 s of frames later. After its delay it
/// reads its start value, then writes eased values every frame, running <see cref="OnUpdate"/> after each
/// write, until its loops are done; then it writes the exact end value and runs <see cref="OnComplete"/> once.
/// <para>
/// <see cref="Complete"/> finishes at once: the end value, one update callback, the completion. For a tween
/// that loops forever it finishes at the end of the loop under way (for the backward half of a yoyo that is
/// the start value), so it does stop. <see cref="Kill"/> stops where the tween stands, with no completion.
/// A tween that has finished or been killed stays so: its handle is never reused, and every call on it is
/// then harmless. It also dies, without completing, when the object that owns its target is destroyed.
/// </para>
/// </summary>
public sealed class Tween
{
    // Simulated time is a sum of float frame steps; an end that is due within this margin is due.
    private const double Epsilon = 1e-6;

    private readonly TweenTrack track;
    private Action? onUpdate;
    private Action? onComplete;
    private double delay;
    private double waited;
    private double played;
    private State state = State.Waiting;

    internal Tween(TweenTrack track, float seconds, GameObject? owner, object? target, int bornFrame)
    {
        this.track = track;
        Duration = Seconds(seconds, nameof(seconds));
        Owner = owner;
        Target = target;
        BornFrame = bornFrame;
    }

    private enum State
    {
        Waiting,
        Playing,
        Completed,
        Killed,
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>Seconds played since the delay ended, over all loops so far.</summary>
    public float Elapsed => (float)played;

    public float Delay => (float)delay;

    public Ease Ease { get; private set; } = Eases.Default;

    /// <summary>How many loops the tween plays; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    public object? Id { get; private set; }

    /// <summary>What the tween animates: the transform or widget of the shortcut that made it, or what <see cref="SetTarget"/> says.</summary>
    public object? Target { get; private set; }

    /// <summary>The object whose destruction ends the tween.</summary>
    internal GameObject? Owner { get; private set; }

    internal int BornFrame { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits this long before reading the start value and moving; only before the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (state == State.Waiting)
        {
            delay = Seconds(seconds, nameof(seconds));
        }

        return this;
    }

    /// <param name="count">Loops to play, at least 1; -1 plays for ever (and never completes on its own).</param>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        Loops = count == 0 ? 1 : count;
        LoopType = type;
        return this;
    }

    /// <summary>Runs after every write of the value, the last one included.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween SetId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Names what the tween animates; a component or scene object also becomes the owner whose destruction ends it.</summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        Owner = target switch
        {
            Component c => c.gameObject,
            GameObject go => go,
            _ => Owner,
        };
        return this;
    }

    /// <summary>Waiting for its delay or playing: neither finished nor killed.</summary>
    public bool IsActive() => state is State.Waiting or State.Playing;

    /// <summary>Finished: ran to its end, or was completed.</summary>
    public bool IsComplete() => state == State.Completed;

    /// <summary>Active and past its delay, so changing its target.</summary>
    public bool IsPlaying() => state == State.Playing;

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/>, finishes it as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        else if (IsActive())
        {
            state = State.Killed;
        }
    }

    /// <summary>Jumps to the end value and runs the update and completion callbacks; see the class notes for endless loops.</summary>
    public void Complete()
    {
        if (!IsActive())
        {
            return;
        }

        if (state == State.Waiting)
        {
            track.Capture();
        }

        state = State.Completed;
        int lastLoop;
        if (Loops > 0)
        {
            lastLoop = Loops - 1;
            played = Duration * (double)Loops;
        }
        else
        {
            lastLoop = CurrentLoop();
            played = Duration * (double)(lastLoop + 1);
        }

        CompletedLoops = lastLoop + 1;
        try
        {
            track.Apply(IsBackward(lastLoop) ? 0f : 1f);
        }
        catch
        {
            // A target that cannot take its end value has not been completed.
            state = State.Killed;
            throw;
        }

        onUpdate?.Invoke();
        onComplete?.Invoke();
    }

    public override string ToString() => $"tween of {Id ?? Target ?? Owner?.name ?? "a value"}";

    internal void Advance(double seconds)
    {
        if (state == State.Waiting)
        {
            waited += seconds;
            if (waited + Epsilon < delay)
            {
                return;
            }

            seconds = Math.Max(0.0, waited - delay);
            state = State.Playing;
            track.Capture();
        }

        if (state != State.Playing)
        {
            return;
        }

        played += seconds;
        if (Loops > 0 && played + Epsilon >= Duration * (double)Loops)
        {
            Complete();
            return;
        }

        var loop = CurrentLoop();
        CompletedLoops = loop;
        var local = Duration > 0f ? Math.Clamp((played - (loop * (double)Duration)) / Duration, 0.0, 1.0) : 1.0;
        var progress = IsBackward(loop) ? 1f - (float)local : (float)local;
        track.Apply(Eases.Evaluate(Ease, progress));
        onUpdate?.Invoke();
    }

    private int CurrentLoop() =>
        Duration > 0f ? (int)Math.Min(int.MaxValue - 1, Math.Floor((played + Epsilon) / Duration)) : 0;

    private bool IsBackward(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private static float Seconds(float value, string name)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "a tween's time must be a finite number of seconds");
        }

        return Math.Max(0f, value);
    }
}
