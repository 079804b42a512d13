using System.Collections.Concurrent;

namespace HundredDays.Engine.Host;

/// <summary>
/// Brings asynchronous continuations back to the frame: while a frame runs this is the current
/// synchronization context, so an awaited call resumes inside a later frame, on the main thread.
/// </summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("the main thread never blocks on another");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the continuations queued before this call; ones they queue wait for the next frame.</summary>
    public void Pump(Action<Exception> onError)
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}

/// <summary>Keeps a synchronization context current on this thread until disposed, then puts the earlier one back.</summary>
internal readonly struct MainThreadScope : IDisposable
{
    private readonly SynchronizationContext? previous;

    public MainThreadScope(SynchronizationContext context)
    {
        previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
}
