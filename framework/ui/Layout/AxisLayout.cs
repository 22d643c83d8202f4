namespace Korva.UI;

/// <summary>
/// One axis of a rectangle. Its start is the left or bottom edge and its end the right or top one, both measured
/// from the parent's start on the assumption that the rectangle has a point anchor.
/// </summary>
internal readonly struct AxisLayout(RectTransform rect, int axis)
{
    public float Length => rect.Rect.Size[axis];
    public float ParentLength => rect.Parent is RectTransform parent ? parent.Rect.Size[axis] : 0;
    public float Pivot => rect.Pivot[axis];
    public float Anchor => rect.AnchorMax[axis];
    public float Position => rect.AnchoredPosition[axis];
    public float Start => StartIn(ParentLength);
    public float End => Start + Length;
    public bool IsAnchoredAtStart => Anchor == 0;
    public bool IsAnchoredAtEnd => Anchor == 1;

    /// <summary>Where the start would be in a parent of that length.</summary>
    public float StartIn(float parentLength) => parentLength * Anchor + Position - Length * Pivot;

    public void MoveStartTo(float start) => SetPosition(start + Length * Pivot - ParentLength * Anchor);

    public void MoveEndTo(float end) => MoveStartTo(end - Length);

    public void StretchStartTo(float start)
    {
        Resize(End - start);
        MoveStartTo(start);
    }

    public void StretchEndTo(float end)
    {
        var start = Start;
        Resize(end - start);
        MoveStartTo(start);
    }

    /// <summary>Grows or shrinks the rectangle about its pivot.</summary>
    public void Resize(float length) =>
        rect.SizeDelta = With(rect.SizeDelta, length - ParentLength * (Anchor - rect.AnchorMin[axis]));

    public void SetPivotAndAnchors(float value)
    {
        rect.AnchorMin = With(rect.AnchorMin, value);
        rect.AnchorMax = With(rect.AnchorMax, value);
        rect.Pivot = With(rect.Pivot, value);
    }

    private void SetPosition(float position) => rect.AnchoredPosition = With(rect.AnchoredPosition, position);

    private Vector2 With(Vector2 vector, float value) => vector.WithElement(axis, value);
}
