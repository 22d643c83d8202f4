/*
 * Holds the measures and colours of one tag state, each with a default, so that a style names just
 * what it changes.
 */
using Korva.Components.SelectableSelector;

namespace Korva.Components;

/// <summary>The look of a tag in one state. The ratios are of its height.</summary>
public sealed record HorizontalTagSelectorStateStyle : SelectableSelectorStateStyle
{
    /// <summary>
    /// GetMaxCellHeight compares this between the two styles, and the row's upper and lower padding
    /// follows from the result.
    /// </summary>
    public float CellHeight { get; init; } = 24;
    public float ButtonTextRelativeHeightPadding { get; init; } = 0.1f;
    public float ButtonExternIconPaddingRatio { get; init; } = 0.1f;
    public float ButtonExternIconMarginModifier { get; init; } = 1;
    public float ButtonInternIconPaddingRatio { get; init; } = 0.25f;
    public string FontStyle { get; init; } = "LinealLight";
    public Color TextColor { get; init; } = Color.Black;
    public Color IconColor { get; init; } = Color.White;
    public Color OblongTopColor { get; init; } = Color.White;
    public Color OblongBottomColor { get; init; } = Color.White;
}
