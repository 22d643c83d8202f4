namespace Korva.Harness;

/// <summary>A wall clock that moves only when told to. It can be set back; its timestamps cannot.</summary>
public sealed class VirtualClock : TimeProvider
{
    private long _ticks;

    public DateTimeOffset Now { get; set; } = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => _ticks;

    public void Advance(TimeSpan span)
    {
        Now += span;
        _ticks += span.Ticks;
    }
}
