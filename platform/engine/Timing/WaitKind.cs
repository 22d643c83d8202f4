namespace Korva.Engine.Timing;

/// <summary>What a <see cref="Wait"/> is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Nested,
}
