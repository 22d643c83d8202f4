namespace Korva.Engine.UI;

/// <summary>The end of a scrollbar at which its value is 0, and the end at which it is 1.</summary>
public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
