/*
 * Pairs each usable tag state with a style. The row calls GetStyle to size a tag, and
 * GetMaxCellHeight to centre the tags vertically.
 */
using Korva.Components.SelectableSelector;
using Korva.Components.StarGauge;
using Korva.UI;

namespace Korva.Components;

/// <summary>The looks of a plain tag and of a selected one.</summary>
public sealed record HorizontalTagSelectorStateConfiguration
    : SelectableSelectorStateConfiguration<HorizontalTagSelectorState, HorizontalTagSelectorStateStyle>
{
    /// <summary>Blue tags that turn gold.</summary>
    public static HorizontalTagSelectorStateConfiguration Default => new()
    {
        DefaultStyle = Chip(UIPalette.Ivory, UIPalette.Rim, Color.Hex(0x2E3C8C)),
        SelectedStyle = Chip(UIPalette.Night, StarLook.Top, StarLook.Bottom),
    };

    public required HorizontalTagSelectorStateStyle DefaultStyle { get; init; }
    public required HorizontalTagSelectorStateStyle SelectedStyle { get; init; }

    /// <summary>
    /// None has no style and throws, so a tag left in that state fails as soon as the row asks for
    /// its size.
    /// </summary>
    public override HorizontalTagSelectorStateStyle GetStyle(HorizontalTagSelectorState state) => state switch
    {
        HorizontalTagSelectorState.Default => DefaultStyle,
        HorizontalTagSelectorState.Selected => SelectedStyle,
        _ => throw new NotImplementedException("State not defined"),
    };

    /// <summary>
    /// Takes both styles into account, so the row's padding stays the same whichever tags are
    /// selected.
    /// </summary>
    public float GetMaxCellHeight() => MathF.Max(DefaultStyle.CellHeight, SelectedStyle.CellHeight);

    /// <summary>
    /// Both default styles share these measures and differ in colour alone. Text and icon take the
    /// same colour.
    /// </summary>
    private static HorizontalTagSelectorStateStyle Chip(Color content, Color top, Color bottom) => new()
    {
        CellHeight = 34,
        ButtonTextRelativeHeightPadding = 0.18f,
        ButtonExternIconPaddingRatio = 0.22f,
        ButtonExternIconMarginModifier = 1.5f,
        ButtonInternIconPaddingRatio = 0.15f,
        TextColor = content,
        IconColor = content,
        OblongTopColor = top,
        OblongBottomColor = bottom,
    };
}
