/*
 * Adds a gap between tags and a side padding to the selector's settings; the row reads the gap
 * once, in Init, and the padding each time it is laid out.
 */
using Korva.Components.SelectableSelector;

namespace Korva.Components;

/// <summary>The looks, spacing and behaviour of a row of tags.</summary>
public sealed record HorizontalTagSelectorCollectionConfiguration : SelectableSelectorCollectionConfiguration<
    HorizontalTagSelectorStateConfiguration, HorizontalTagSelectorState, HorizontalTagSelectorStateStyle>
{
    public static HorizontalTagSelectorCollectionConfiguration Default =>
        new() { StateConfig = HorizontalTagSelectorStateConfiguration.Default };

    public float CellsSpacing { get; init; } = 7;
    public int HorizontalPadding { get; init; } = 16;
}
