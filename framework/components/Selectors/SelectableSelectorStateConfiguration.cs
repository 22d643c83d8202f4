namespace Korva.Components.SelectableSelector;

/// <summary>The looks of a selector's items, by state.</summary>
public abstract record SelectableSelectorStateConfiguration<TState, TStyle> where TStyle : SelectableSelectorStateStyle
{
    public abstract TStyle GetStyle(TState state);
}
