/*
 * Bundles the parameters of header, HUD and caption, so that ParamControllerSort carries them as
 * one value. Default takes each part's own Default, so a part's look is changed there.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of the three parts of a <see cref="SortView"/>.</summary>
public sealed record ParamViewSort : ParamView
{
    public static ParamViewSort Default => new()
    {
        ParamViewGameHeader = ParamViewGameHeader.Default,
        ParamViewGameHud = ParamViewGameHud.Default,
        ParamViewGameCaption = ParamViewGameCaption.Default,
    };

    public required ParamViewGameHeader ParamViewGameHeader { get; init; }
    public required ParamViewGameHud ParamViewGameHud { get; init; }
    public required ParamViewGameCaption ParamViewGameCaption { get; init; }
}
