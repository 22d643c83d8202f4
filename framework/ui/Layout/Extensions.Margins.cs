/*
 * Turns a margin into an edge coordinate and hands it to AxisLayout, which moves or resizes.
 * Coordinates run from the parent's left or bottom edge, so right and top margins are subtracted
 * from the parent's length. A Set method picks Move when the rectangle is anchored at the named
 * edge and Expand when it is anchored at the opposite one; with another anchor, such as 0.5, it
 * does nothing.
 */
namespace Korva.UI;

// Placement against the edges of the parent.
public static partial class Extensions
{
    public static void SetLeftMargin(this RectTransform rect, float margin)
    {
        if (Across(rect).IsAnchoredAtStart)
            rect.MoveToLeftMargin(margin);
        else if (Across(rect).IsAnchoredAtEnd)
            rect.ExpandToLeftMargin(margin);
    }

    public static void SetRightMargin(this RectTransform rect, float margin)
    {
        if (Across(rect).IsAnchoredAtEnd)
            rect.MoveToRightMargin(margin);
        else if (Across(rect).IsAnchoredAtStart)
            rect.ExpandToRightMargin(margin);
    }

    public static void SetTopMargin(this RectTransform rect, float margin)
    {
        if (Upward(rect).IsAnchoredAtEnd)
            rect.MoveToTopMargin(margin);
        else if (Upward(rect).IsAnchoredAtStart)
            rect.ExpandToTopMargin(margin);
    }

    public static void SetBottomMargin(this RectTransform rect, float margin)
    {
        if (Upward(rect).IsAnchoredAtStart)
            rect.MoveToBottomMargin(margin);
        else if (Upward(rect).IsAnchoredAtEnd)
            rect.ExpandToBottomMargin(margin);
    }

    public static void MoveToLeftMargin(this RectTransform rect, float margin) =>
        Across(rect).MoveStartTo(margin);

    /// <summary>
    /// In a parent 400 wide, a margin of 10 puts the right edge at 390; a width of 100 then starts
    /// at 290.
    /// </summary>
    public static void MoveToRightMargin(this RectTransform rect, float margin) =>
        Across(rect).MoveEndTo(Across(rect).ParentLength - margin);

    public static void MoveToTopMargin(this RectTransform rect, float margin) =>
        Upward(rect).MoveEndTo(Upward(rect).ParentLength - margin);

    public static void MoveToBottomMargin(this RectTransform rect, float margin) =>
        Upward(rect).MoveStartTo(margin);

    public static void ExpandToLeftMargin(this RectTransform rect, float margin) =>
        Across(rect).StretchStartTo(margin);

    /// <summary>
    /// With the left edge at 50 in a parent 400 wide, a margin of 10 gives a width of 390 - 50 =
    /// 340.
    /// </summary>
    public static void ExpandToRightMargin(this RectTransform rect, float margin) =>
        Across(rect).StretchEndTo(Across(rect).ParentLength - margin);

    public static void ExpandToTopMargin(this RectTransform rect, float margin) =>
        Upward(rect).StretchEndTo(Upward(rect).ParentLength - margin);

    public static void ExpandToBottomMargin(this RectTransform rect, float margin) =>
        Upward(rect).StretchStartTo(margin);
}
