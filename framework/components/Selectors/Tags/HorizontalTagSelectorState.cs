namespace Korva.Components;

/// <summary>Whether a tag is selected.</summary>
public enum HorizontalTagSelectorState
{
    None = 0,
    Default = 1,
    Selected = 2,
}
