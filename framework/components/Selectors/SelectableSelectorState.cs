namespace Korva.Components.SelectableSelector;

/// <summary>The states of an item that is simply ticked or not.</summary>
public enum SelectableSelectorState
{
    None = 0,
    Checked = 1,
    Unchecked = 2,
}
