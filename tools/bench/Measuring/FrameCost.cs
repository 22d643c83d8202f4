namespace Korva.Tools.Bench;

/// <summary>What one frame took, from its input to its finished picture, and what the player was doing.</summary>
internal readonly record struct FrameCost(
    string Activity, double Milliseconds, long AllocatedBytes, int DrawCalls, bool ChangedLevel);
