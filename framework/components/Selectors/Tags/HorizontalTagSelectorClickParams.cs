using Korva.Components.SelectableSelector;

namespace Korva.Components;

/// <summary>What a tap did to a tag.</summary>
public sealed record HorizontalTagSelectorClickParams(
    int CellIndex, HorizontalTagSelectorState PreviousState, HorizontalTagSelectorState NewState)
    : SelectableSelectorClickParams<HorizontalTagSelectorState>(CellIndex, PreviousState, NewState);
