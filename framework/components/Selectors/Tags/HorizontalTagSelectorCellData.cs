using Korva.Components.SelectableSelector;
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Components;

/// <summary>One tag. It must start as <see cref="HorizontalTagSelectorState.Default"/> or selected.</summary>
public sealed class HorizontalTagSelectorCellData
    : SelectableSelectorCellData<HorizontalTagSelectorState, HorizontalTagSelectorClickParams>
{
    public string Text { get; init; } = "";
    public IconOption IconOption { get; init; }
    public Sprite? Icon { get; init; }

    /// <summary>When given, it beats the style's.</summary>
    public Color? IconColor { get; init; }
}

/// <summary>What a tap did to a tag.</summary>
public sealed record HorizontalTagSelectorClickParams(
    int CellIndex, HorizontalTagSelectorState PreviousState, HorizontalTagSelectorState NewState)
    : SelectableSelectorClickParams<HorizontalTagSelectorState>(CellIndex, PreviousState, NewState);

/// <summary>Whether a tag is selected.</summary>
public enum HorizontalTagSelectorState
{
    None = 0,
    Default = 1,
    Selected = 2,
}
