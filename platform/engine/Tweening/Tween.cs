namespace Korva.Engine.Tweening;

/// <summary>
/// An animation that plays by itself from the next tween update, unless a <see cref="Sequence"/> takes it in first.
/// Its callbacks come in the order start, update, complete, kill; the kill callback runs exactly once, however the
/// tween ends. <see cref="TweenSettings"/> configures it.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that repeats until it is killed.</summary>
    public const int Endless = -1;

    /// <summary>Absorbs the rounding of summed frame times, so that nothing happens a frame late.</summary>
    private protected const double Tolerance = 1e-5;

    private double _elapsed;
    private bool _hasStarted;
    private bool _isCompleting;

    private protected Tween() => Tweens.Register(this);

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsLive { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>The length in seconds, with the delay and every loop; infinite for an endless tween.</summary>
    public float Duration => (float)TotalLength;

    internal object? Owner { get; set; }
    internal string? Id { get; set; }
    internal SceneObject? Link { get; set; }
    internal Sequence? Parent { get; set; }
    internal Func<float, float>? Easing { get; set; }
    internal double Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal double TotalLength => Loops == Endless ? double.PositiveInfinity : Delay + CycleLength * Loops;
    internal int Depth => Parent is null ? 0 : Parent.Depth + 1;
    internal virtual bool IsHeld => IsLive && IsPaused;

    private protected abstract double CycleLength { get; }
    private protected int Cycle { get; private set; }

    /// <summary>True when a callback has just killed or paused this tween or a sequence around it.</summary>
    private protected bool IsInterrupted => !IsLive || (IsPausedAbove && !IsBeingCompleted);
    private protected bool IsBeingCompleted => _isCompleting || Parent is { IsBeingCompleted: true };

    private bool IsFinished { get; set; }
    private bool IsPausedAbove => IsPaused || Parent is { IsPausedAbove: true };
    private bool WillReplay => Parent is { } parent && (parent.Cycle + 1 != parent.Loops || parent.WillReplay);

    /// <summary>Holds the tween. A paused child holds its sequence too, so that the order of events is kept.</summary>
    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>
    /// Ends the tween and whatever it holds, now. With <paramref name="complete"/> it first jumps to its end and runs
    /// the callbacks on the way; an endless tween has no end and just stops.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsLive || (complete && _isCompleting))
            return;

        if (complete && double.IsFinite(TotalLength))
        {
            _isCompleting = true;
            Seek(TotalLength);
        }

        Die();
    }

    internal void Tick(float deltaTime)
    {
        if (Link is { IsDestroyed: true })
            Die();
        else if (Parent is null && !IsHeld)
            Seek(_elapsed + deltaTime);
    }

    /// <summary>Plays forward to <paramref name="time"/> seconds after the tween's turn came.</summary>
    internal void Seek(double time)
    {
        if (Link is { IsDestroyed: true })
            Die();

        _elapsed = time;
        if (IsInterrupted || IsFinished || time < Delay - Tolerance)
            return;

        if (!_hasStarted)
        {
            _hasStarted = true;
            EngineLog.Guard(Started);
        }

        var reachedEnd = !IsInterrupted && PlayCycles(Math.Max(time - Delay, 0));
        if (IsLive)
            EngineLog.Guard(Updated);

        if (reachedEnd && IsLive)
            Finish();
    }

    /// <summary>Goes back to the beginning for the next loop of the sequence around it.</summary>
    internal void Rewind()
    {
        if (!IsLive || !_hasStarted)
            return;

        Cycle = 0;
        IsFinished = false;
        RewindCycle(restoreValue: true);
    }

    /// <summary>Plays the current loop up to <paramref name="time"/>; false when it was stopped on the way.</summary>
    private protected abstract bool PlayCycle(double time);

    private protected abstract void RewindCycle(bool restoreValue);

    private protected virtual void KillChildren() { }

    private bool PlayCycles(double time)
    {
        while (time >= (Cycle + 1) * CycleLength - Tolerance)
        {
            if (!PlayCycle(CycleLength))
                return false;

            if (Cycle + 1 == Loops)
                return true;

            Cycle++;
            RewindCycle(restoreValue: false);
            if (IsInterrupted)
                return false;

            // An endless loop of no length would never use the time up, so it gets one round a frame.
            if (Loops == Endless && CycleLength <= Tolerance)
                return false;
        }

        PlayCycle(Cycle == 0 ? time : Math.Max(time - Cycle * CycleLength, 0));
        return false;
    }

    private void Finish()
    {
        IsFinished = true;
        EngineLog.Guard(Completed);
        if (!WillReplay)
            Die();
    }

    private void Die()
    {
        if (!IsLive)
            return;

        IsLive = false;
        KillChildren();
        EngineLog.Guard(Killed);
    }
}
