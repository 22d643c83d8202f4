using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a board view. A board takes its look from the theme, so there is nothing to set.</summary>
public sealed record ParamViewSlotsView : ParamView
{
    public static ParamViewSlotsView Default => new();
}
