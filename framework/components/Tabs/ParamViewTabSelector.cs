/*
 * Supplies the starting look of a tab bar, without tabs: the owner must add an entry for each
 * button of the bar.
 */
namespace Korva.Components;

/// <summary>The parameters of a <see cref="TabSelector"/>.</summary>
public sealed record ParamViewTabSelector : ParamViewTabSelectorBase<ParamViewTabButton>
{
    /// <summary>
    /// At the full height of 60, the inherited ButtonsHeightRatio of 0.8 makes the tabs 48 high.
    /// </summary>
    public static ParamViewTabSelector Default => new()
    {
        CustomizeId = nameof(TabSelector),
        MaxSize = new Vector2(520, 60),
        BackgroundColorTop = Color.Hex(0x070B24),
        BackgroundColorBottom = Color.Hex(0x121A4A),
    };
}
