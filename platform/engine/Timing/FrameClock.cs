namespace Korva.Engine.Timing;

/// <summary>A host's time, which moves only from one frame to the next. Read it through <see cref="Clock"/>.</summary>
public sealed class FrameClock(TimeProvider wall)
{
    public const float FixedDeltaTime = 0.02f;

    // After a stall the game goes on from where it was instead of leaping ahead.
    private const float LongestFrame = 1 / 3f;

    private double _fixedTime;

    public TimeProvider Wall => wall;
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    internal float FixedStepProgress => (float)((Time - _fixedTime) / FixedDeltaTime);

    internal void BeginFrame(float elapsed)
    {
        FrameCount++;
        UnscaledDeltaTime = elapsed;
        UnscaledTime += elapsed;
        DeltaTime = MathF.Min(elapsed, LongestFrame) * TimeScale;
        Time += DeltaTime;
    }

    internal bool TakeFixedStep()
    {
        if (_fixedTime + FixedDeltaTime > Time)
            return false;

        _fixedTime += FixedDeltaTime;
        return true;
    }
}
