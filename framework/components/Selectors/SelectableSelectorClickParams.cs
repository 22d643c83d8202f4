namespace Korva.Components.SelectableSelector;

/// <summary>What a tap did to an item.</summary>
public record SelectableSelectorClickParams<T>(int CellIndex, T PreviousState, T NewState);
