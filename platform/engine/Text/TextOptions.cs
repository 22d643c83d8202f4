namespace Korva.Engine.Text;

/// <summary>Where each line lies between a label's sides.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines lies between a label's top and bottom.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What becomes of text that does not fit its label.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn beyond the label's edges.</summary>
    Overflow,

    /// <summary>It is cut off, and an ellipsis marks the cut.</summary>
    Ellipsis,
}
