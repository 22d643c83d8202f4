/*
 * Places a rectangle beside another by reading the reference's edges through AxisLayout, then
 * moving or resizing. The rectangle's own anchor decides which of the two a Set method does. Edges
 * are numbers from each parent's start, directly comparable when the parent is shared; otherwise
 * MoveUnder, ExpandUnder and ExpandLeft compute the reference's start as if it lay in the
 * rectangle's parent.
 */
namespace Korva.UI;

// Placement against a sibling. Where a "Set" helper resizes, it does so about the pivot and corrects no edge.
public static partial class Extensions
{
    public static void SetUnder(this RectTransform rect, RectTransform reference, float margin = 0)
    {
        var (own, other) = (Upward(rect), Upward(reference));
        // The resizing case relies on a pivot of 0 here and a top anchor and pivot on the
        // reference. With parent 800, positions 20 and -50, reference height 100 and margin 10,
        // the height is 620: from 20 up to 640, 10 below the reference.
        if (own.IsAnchoredAtEnd)
            rect.MoveUnder(reference, margin);
        else if (rect.AnchorMin.Y == 0)
            own.Resize(own.ParentLength - own.Position + other.Position - other.Length - margin);
    }

    public static void MoveUnder(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Upward(rect).MoveEndTo(Upward(reference).StartIn(Upward(rect).ParentLength) - margin);

    public static void ExpandUnder(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Upward(rect).StretchEndTo(Upward(reference).StartIn(Upward(rect).ParentLength) - margin);

    public static void SetAbove(this RectTransform rect, RectTransform reference, float margin = 0)
    {
        var own = Upward(rect);
        // Resizing fits a top pivot: parent 800, position -20, reference top 300 and margin 10
        // give 470, from 310 up to 780.
        if (own.IsAnchoredAtStart)
            rect.MoveAbove(reference, margin);
        else if (own.IsAnchoredAtEnd)
            own.Resize(own.ParentLength + own.Position - Upward(reference).End - margin);
        else
            EngineLog.Info("Y pivot should be e equal to 0 or 1");
    }

    public static void MoveAbove(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Upward(rect).MoveStartTo(Upward(reference).End + margin);

    public static void ExpandAbove(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Upward(rect).StretchStartTo(Upward(reference).End + margin);

    public static void SetAtRightOf(this RectTransform rect, RectTransform reference, float margin = 0)
    {
        var (own, other) = (Across(rect), Across(reference));
        var taken = other.Position + other.Length * (1 - own.Pivot) + margin;
        if (own.IsAnchoredAtStart)
            rect.MoveRight(reference, margin);
        else if (own.IsAnchoredAtEnd)
            own.Resize(other.ParentLength * other.Pivot + own.Position - taken);
    }

    public static void MoveRight(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Across(rect).MoveStartTo(Across(reference).End + margin);

    public static void ExpandRight(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Across(rect).StretchStartTo(Across(reference).End + margin);

    public static void SetAtLeftOf(this RectTransform rect, RectTransform reference, float margin = 0)
    {
        var (own, other) = (Across(rect), Across(reference));
        // Resizing relies on a pivot of 0 here and a reference whose anchor equals its pivot, so
        // that (parent - length) * pivot + position is its left edge.
        if (own.IsAnchoredAtStart)
            own.Resize((own.ParentLength - other.Length) * other.Pivot + other.Position - own.Position - margin);
        else if (own.IsAnchoredAtEnd)
            rect.MoveLeft(reference, margin);
    }

    public static void MoveLeft(this RectTransform rect, RectTransform reference, float margin = 0)
    {
        var (own, other) = (Across(rect), Across(reference));
        // Keeps the reference's distance from its own parent's right edge: if it starts at 350 of
        // 500, the right edge here goes to 250 of 400, less the margin.
        own.MoveEndTo(own.ParentLength - (other.ParentLength - other.Start) - margin);
    }

    public static void ExpandLeft(this RectTransform rect, RectTransform reference, float margin = 0) =>
        Across(rect).StretchEndTo(Across(reference).StartIn(Across(rect).ParentLength) - margin);
}
