using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="PopupDebugLevelView"/>.</summary>
public sealed record ParamViewPopupDebugLevel : ParamView
{
    public required ParamViewLevelCollection ParamViewLevelCollection { get; init; }
}
