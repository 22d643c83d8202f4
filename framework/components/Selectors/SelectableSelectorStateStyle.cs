namespace Korva.Components.SelectableSelector;

/// <summary>The look of a selector's items in one state.</summary>
public abstract record SelectableSelectorStateStyle;
