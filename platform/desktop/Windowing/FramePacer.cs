namespace Korva.Desktop.Windowing;

/// <summary>Keeps a loop to a frame rate where the display does not, and never hurries after a stall.</summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _due;
    private TimeSpan _lastFrame;

    private TimeSpan Now => clock.GetElapsedTime(_start);

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    /// <param name="frameRate">Frames per second; no limit when it is not above zero.</param>
    public float WaitForFrame(int frameRate)
    {
        if (_due - Now is { Ticks: > 0 } rest)
            sleep(rest);

        var now = Now;
        var period = frameRate > 0 ? TimeSpan.FromSeconds(1.0 / frameRate) : TimeSpan.Zero;
        _due = (now - _due < period ? _due : now) + period;
        var elapsed = now - _lastFrame;
        _lastFrame = now;
        return (float)elapsed.TotalSeconds;
    }

    /// <summary>Leaves the time since the last frame out of the next one.</summary>
    public void Skip() => _lastFrame = Now;
}
