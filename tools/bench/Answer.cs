namespace Korva.Tools.Bench;

/// <summary>What a child measured, and the most memory of its own that it held at once, in MiB.</summary>
internal sealed record Answer<T>(T Result, double PeakPrivateMemory);
