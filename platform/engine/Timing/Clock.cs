namespace Korva.Engine.Timing;

/// <summary>The current host's time, in seconds.</summary>
public static class Clock
{
    public const float FixedDeltaTime = FrameClock.FixedDeltaTime;

    public static int FrameCount => Host.Current.Clock.FrameCount;

    /// <summary>The length of this frame, scaled by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => Host.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => Host.Current.Clock.UnscaledDeltaTime;

    /// <summary>Scaled time since the launch.</summary>
    public static double Time => Host.Current.Clock.Time;

    public static double UnscaledTime => Host.Current.Clock.UnscaledTime;

    public static float TimeScale
    {
        get => Host.Current.Clock.TimeScale;
        set => Host.Current.Clock.TimeScale = value;
    }

    /// <summary>The date, the time zone and a monotonic timestamp; all virtual in tests.</summary>
    public static TimeProvider Wall => Host.Current.Clock.Wall;

    /// <summary>A task that completes on the main thread after that much unscaled time.</summary>
    public static Task Delay(float seconds) => Routine.Start(Sleep(seconds)).Task;

    private static IEnumerable<Wait> Sleep(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
    }
}
