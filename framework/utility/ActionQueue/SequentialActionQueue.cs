namespace Korva.Utility.ActionQueue;

/// <summary>
/// Runs steps one after another while it is open; each step says when it is over, at once or later.
/// [Experimental] This class is subject to many API and operational changes. Minor versions of this package may alter
/// the current class structure.
/// </summary>
public class SequentialActionQueue
{
    private readonly Queue<Callbackable> _steps = new();
    private Action? _onCurrentActionEnds;

    /// <summary>A step. It must call <paramref name="next"/> exactly once, when it is over.</summary>
    public delegate void Callbackable(Action next);

    public event Action? OnQueueStart;

    /// <summary>Raised whenever the queue finds nothing to run, also when an empty one is opened.</summary>
    public event Action? OnQueueStop;

    public bool IsOpen { get; private set; }
    public bool IsRunning { get; private set; }
    public bool IsEmpty => _steps.Count == 0;

    public void Enqueue(Callbackable step)
    {
        _steps.Enqueue(step);
        if (IsOpen && !IsRunning)
            RunNext();
    }

    public void EnqueueCallback(Action callback) => Enqueue(next =>
    {
        callback();
        next();
    });

    /// <summary>Adds a step that closes the queue; the callback runs as the queue stops.</summary>
    public void EnqueueBreak(Action? callback = null) => EnqueueCallback(() => Close(callback));

    /// <summary>Adds a step that logs a line. A built game has no editor to pause.</summary>
    public void EnqueueDebug(string message, bool warning = false, bool pauseEditor = false) =>
        EnqueueCallback(() => Host.Current.Logger.Write(warning ? LogLevel.Warning : LogLevel.Log, message));

    [Obsolete("[Proposal] Shortcut for enqueuing an interval", error: true)]
    public void EnqueueInterval(float duration) { }

    public void Open()
    {
        if (IsOpen)
        {
            EngineLog.Warning($"{GetType().Name}: You try to open an already opened queue.");
            return;
        }

        IsOpen = true;
        if (!IsRunning)
            RunNext();
    }

    /// <summary>Lets the step in progress finish and starts no other; the action runs once it has.</summary>
    public void Close(Action? onCurrentActionEnds = null)
    {
        IsOpen = false;
        if (IsRunning)
            _onCurrentActionEnds = onCurrentActionEnds;
        else
            onCurrentActionEnds?.Invoke();
    }

    /// <summary>Runs the oldest step by itself, whatever state the queue is in. There must be one.</summary>
    public void DequeueOnce(Action? callback = null) => _steps.Dequeue()(callback ?? (() => { }));

    public void ClearQueue()
    {
        if (IsRunning)
            EngineLog.Warning($"{GetType().Name}: You try to clear a running queue. Is this intentionnal ?");
        else
            _steps.Clear();
    }

    private void RunNext()
    {
        if (!IsOpen || IsEmpty)
        {
            Stop();
            return;
        }

        // Running before the event, so that a listener which enqueues does not start the loop a second time.
        var wasRunning = IsRunning;
        IsRunning = true;
        if (!wasRunning)
            OnQueueStart?.Invoke();
        _steps.Dequeue()(RunNext);
    }

    private void Stop()
    {
        IsRunning = false;
        var pending = _onCurrentActionEnds;
        _onCurrentActionEnds = null;
        pending?.Invoke();
        OnQueueStop?.Invoke();
    }
}
