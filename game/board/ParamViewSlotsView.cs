using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a board view. There is nothing to set: its look comes from the theme.</summary>
public sealed record ParamViewSlotsView : ParamView
{
    public static ParamViewSlotsView Default => new();
}
