namespace Korva.Tools.Bench;

/// <summary>
/// What one frame took, from its input to its finished picture, and what the player was doing. Its saving is the part
/// spent making snapshots of what is saved and handing them to the writer.
/// </summary>
internal readonly record struct FrameCost(
    string Activity,
    double Milliseconds,
    long AllocatedBytes,
    int DrawCalls,
    bool ChangedLevel,
    double SavingMilliseconds);
