namespace Korva.Tools.Levels.Generation;

/// <summary>What a generated level is to be like. The failure rate is the one aimed at for the greedy player.</summary>
public sealed record Recipe(int Colors, int Height, double FailureRate)
{
    public const int EmptyTubes = 2;

    public bool HasBooster { get; init; }

    public bool IsHidden { get; init; }

    public bool IsHard { get; init; }
}
