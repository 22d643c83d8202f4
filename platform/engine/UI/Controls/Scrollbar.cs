using Korva.Engine.Input;

namespace Korva.Engine.UI;

/// <summary>A handle that slides within its parent. It can be dragged, and a press beside it moves it there.</summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float _value;
    private float _grip;

    public event Action<float>? ValueChanged;

    /// <summary>The rectangle whose anchors the scrollbar drives; its offsets are left alone.</summary>
    public required RectTransform Handle { get; init; }

    public ScrollbarDirection Direction { get; init; }

    /// <summary>The handle's share of the track, from 0 to 1.</summary>
    public float Size
    {
        get;
        set
        {
            field = MathUtil.Clamp01(value);
            PlaceHandle();
        }
    } = 0.2f;

    /// <summary>
    /// From 0 to 1, or beyond them while a view is pulled past its end; the handle stays on the track.
    /// </summary>
    public float Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;

            SetValueWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    private int Axis => Direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;
    private bool IsReversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void SetValueWithoutNotify(float value)
    {
        _value = value;
        PlaceHandle();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var grip = TrackShareAt(pointer.Position) - Handle.AnchorMin[Axis];
        var isOnHandle = grip >= 0 && grip <= Size;
        _grip = isOnHandle ? grip : Size / 2;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && Size < 1)
            Value = Oriented(MathUtil.Clamp01((TrackShareAt(pointer.Position) - _grip) / (1 - Size)));
    }

    protected internal override void OnWake() => PlaceHandle();

    private float Oriented(float share) => IsReversed ? 1 - share : share;

    private float TrackShareAt(Vector2 worldPoint)
    {
        var track = Handle.Parent as RectTransform ?? Object.RectTransform;
        var offset = track.InverseTransformPoint(worldPoint) - track.Rect.Min;
        return track.Rect.Size[Axis] > 0 ? offset[Axis] / track.Rect.Size[Axis] : 0;
    }

    private void PlaceHandle()
    {
        if (!IsAttached)
            return;

        var (min, max) = (Vector2.Zero, Vector2.One);
        min[Axis] = Oriented(MathUtil.Clamp01(Value)) * (1 - Size);
        max[Axis] = min[Axis] + Size;
        Handle.AnchorMin = min;
        Handle.AnchorMax = max;
    }
}
