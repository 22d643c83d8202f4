using System.Collections.Concurrent;

namespace Korva.Engine.Timing;

/// <summary>Brings awaits, and work posted from any thread, back to the start of the host's next frame.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is waiting. What that work posts in turn waits for the next frame.</summary>
    internal void RunPostedWork()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
            EngineLog.Guard(static work => work.Callback(work.State), work);
    }
}
