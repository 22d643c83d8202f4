/*
 * Runs a sequence of steps until it yields a wait, then resumes it once the scheduler's per-frame
 * calls find that wait over. Nested sequences sit on a stack, and only the top one advances. Each
 * resumption passes through Run, which skips finished routines and turns an exception into a
 * logged stop.
 */
namespace Korva.Engine.Timing;

/// <summary>
/// Steps spread over frames. The first runs inside the call that starts the routine; an exception is logged and
/// ends it.
/// </summary>
public sealed class Routine
{
    private readonly FrameClock _clock = Host.Current.Clock;
    private readonly Stack<IEnumerator<Wait>> _nesting = new();
    private readonly TaskCompletionSource _completion = new();
    private Wait _wait;
    private int _waitFrame;
    private double _dueTime;

    private Routine(IEnumerable<Wait> steps, Component? owner, bool outlivesDeactivation)
    {
        _nesting.Push(steps.GetEnumerator());
        Owner = owner;
        OutlivesDeactivation = outlivesDeactivation;
    }

    public bool IsDone { get; private set; }

    /// <summary>Completes when the routine has run to its end, been stopped or thrown.</summary>
    public Task Task => _completion.Task;

    internal Component? Owner { get; }
    internal bool OutlivesDeactivation { get; }

    /// <summary>Starts a routine that belongs to no component and lives as long as the host.</summary>
    public static Routine Start(IEnumerable<Wait> steps) => Start(steps, owner: null, outlivesDeactivation: true);

    /// <summary>
    /// May be called repeatedly, even from within a step. The task then completes successfully,
    /// also after an exception, so awaiting it never throws the routine's error.
    /// </summary>
    public void Stop()
    {
        IsDone = true;
        _completion.TrySetResult();
    }

    internal static Routine Start(IEnumerable<Wait> steps, Component? owner, bool outlivesDeactivation)
    {
        var routine = new Routine(steps, owner, outlivesDeactivation);
        // Added before the first step, so routines started by that step come later in the order.
        // If the owner is destroyed, no step runs.
        Host.Current.Routines.Add(routine);
        if (owner is { IsDestroyed: true })
            routine.Stop();
        routine.Run(static routine => routine.Step());
        return routine;
    }

    internal void RunFrame() => Run(static routine =>
    {
        if (routine.IsDue())
            routine.Step();
    });

    internal void RunEndOfFrame()
    {
        if (_wait.Kind == WaitKind.EndOfFrame)
            Run(static routine => routine.Step());
    }

    private void Run(Action<Routine> action)
    {
        if (IsDone)
            return;

        try
        {
            action(this);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Stop();
        }
    }

    /// <summary>
    /// The frame check makes even a wait of 0 seconds last until the next frame. EndOfFrame is
    /// never due here, since RunEndOfFrame resumes it.
    /// </summary>
    private bool IsDue() => _clock.FrameCount > _waitFrame && _wait.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.Seconds => _clock.Time >= _dueTime,
        WaitKind.RealSeconds => _clock.UnscaledTime >= _dueTime,
        WaitKind.Condition => _wait.Subject is Func<bool> condition && condition(),
        _ => false,
    };

    private void Step()
    {
        // Starting or finishing a nested sequence costs no frame: the loop goes straight on to its
        // first step, or back to the outer sequence.
        while (!IsDone && _nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _nesting.Pop().Dispose();
            }
            else if (steps.Current.Subject is IEnumerable<Wait> nested)
            {
                _nesting.Push(nested.GetEnumerator());
            }
            else
            {
                Suspend(steps.Current);
                return;
            }
        }

        Stop();
    }

    private void Suspend(Wait wait)
    {
        _wait = wait;
        _waitFrame = _clock.FrameCount;
        // Half a second awaited at time 10 is due at 10.5; kinds without a duration ignore this
        // value.
        _dueTime = (wait.Kind == WaitKind.Seconds ? _clock.Time : _clock.UnscaledTime) + wait.Duration;
    }
}
