namespace Korva.Engine.Scene;

/// <summary>
/// A transform with a rectangle, anchored in its parent's. The anchors mark a box as fractions of the parent; the
/// rectangle is <see cref="SizeDelta"/> larger than that box, and its pivot lies <see cref="AnchoredPosition"/> away
/// from the same point of the box. A new one is 100 units square and centred. Every change takes effect at once.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100);

    internal RectTransform(SceneObject sceneObject) : base(sceneObject) { }

    /// <summary>The rectangle in local coordinates, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The upright box around the rectangle in the world.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>
    /// The bottom-left corner, measured from that of the anchors. Setting it leaves the other in place.
    /// </summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>
    /// The top-right corner, measured from that of the anchors. Setting it leaves the other in place.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector2 LocalPosition
    {
        get => base.LocalPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;
    private Vector2 AnchorSize => ParentRect.Size * (_anchorMax - _anchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + AnchorSize * _pivot;

    /// <summary>Gives the rectangle this size around its pivot, whatever its anchors are.</summary>
    public void Resize(Vector2 size) => SizeDelta = size - AnchorSize;

    /// <summary>Makes the rectangle follow all four edges of its parent.</summary>
    public RectTransform Stretch(Insets margins = default)
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
        return this;
    }

    /// <summary>Pins a point of the rectangle, which becomes its pivot, to the same point of its parent.</summary>
    public RectTransform Pin(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        _anchorMin = _anchorMax = _pivot = anchor;
        (_sizeDelta, _anchoredPosition) = (size, offset);
        Recompute();
        return this;
    }

    private protected override void OnParentChanged(bool keepWorldPlace)
    {
        if (keepWorldPlace)
            _sizeDelta = Rect.Size - AnchorSize;
        Recompute();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Recompute();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        Recompute();
    }

    private void Recompute()
    {
        StoreLocalPosition(AnchorPoint + _anchoredPosition);
        var size = AnchorSize + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectTransform)?.Recompute();
        Object.NotifyRectChanged();
    }
}
