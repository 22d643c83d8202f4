namespace Korva.Components.SelectableSelector;

/// <summary>One item of a selector, with its state.</summary>
public class SelectableSelectorCellData<TState, TClickParam> where TState : struct, Enum
{
    /// <summary>The item's place in the selector's list.</summary>
    public int CellIndex { get; init; }

    public TState State { get; set; }

    /// <summary>Called after each tap on the item, whether or not it changed the state.</summary>
    public Action<TClickParam>? OnClick { get; init; }
}
