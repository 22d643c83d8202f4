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
