namespace Korva.Engine.Device;

/// <summary>The battery's charge as a fraction of one (-1 when unknown), and what it is doing.</summary>
public readonly record struct Battery(float Level, BatteryState State)
{
    public static Battery Unknown => new(-1, BatteryState.Unknown);
}

/// <summary>What the battery is doing.</summary>
public enum BatteryState
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}
