namespace Korva.Engine.Timing;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null)
    {
        Kind = kind;
        Duration = seconds;
        Subject = subject;
    }

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Like <see cref="Seconds"/>, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the condition holds. It is tested once a frame, from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Until an operation has ended, in whatever way.</summary>
    public static Wait For(Task operation) => Until(() => operation.IsCompleted);

    /// <summary>Until a routine that runs by itself has ended.</summary>
    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    /// <summary>
    /// Runs other steps as part of this routine: their first at once, and ours again after their last.
    /// </summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);
}
