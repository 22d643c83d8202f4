using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="LevelCollectionView"/>.</summary>
public sealed record ParamViewLevelCollection : ParamView
{
    public static ParamViewLevelCollection Default => new() { ItemHeight = 44 };

    public float ItemHeight { get; init; }
}
