namespace Korva.Components.SelectableSelector;

/// <summary>How many items of a selector may be selected at a time.</summary>
public enum SelectionMode
{
    Single = 0,
    Multiple = 1,
}
