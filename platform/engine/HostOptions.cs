using Korva.Engine.Device;
using Korva.Engine.Storage;

namespace Korva.Engine;

/// <summary>Everything that differs between one host and another.</summary>
public sealed record HostOptions
{
    /// <summary>Where this player's files live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of levels, texts, art and sounds.</summary>
    public string ContentFolder { get; init; } = ContentLocator.Find();

    public DeviceKind Device { get; init; } = DeviceKind.Phone;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Makes <see cref="Host.Random"/> repeatable when set.</summary>
    public int? RandomSeed { get; init; }

    public PlatformServices Services { get; init; } = new();

    /// <summary>
    /// How long a quit waits for the disk, counted from when it was asked for: long enough for a loaded disk, and short
    /// enough that the whole quit stays under a few seconds, so that a player does not think the game has hung.
    /// </summary>
    public TimeSpan QuitWriteLimit { get; init; } = TimeSpan.FromSeconds(2.5);

    /// <summary>What the save writer writes through.</summary>
    public ISaveFiles SaveFiles { get; init; } = new DiskSaveFiles();
}
