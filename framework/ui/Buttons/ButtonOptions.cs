namespace Korva.UI;

/// <summary>Whether the pointer is over a button.</summary>
public enum HoverState
{
    Out,
    On,
}

/// <summary>Whether a button is held down.</summary>
public enum ClickState
{
    Up,
    Down,
}

/// <summary>On which side of its label a pill button shows its icon.</summary>
public enum IconOption
{
    None,
    Left,
    Right,
}

/// <summary>How a pill button fits itself to its text: not at all, in width, or in width and height.</summary>
public enum ButtonAdaptation
{
    None,
    TextWidth,
    TextSize,
}
