using System.Diagnostics.CodeAnalysis;
using Korva.Engine.Input;
using Korva.Engine.Timing;

namespace Korva.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by drags and by the wheel, with inertia after a release and elastic or
/// hard edges. A view that scrolls along one axis leaves drags along the other alone. It runs on unscaled time.
/// </summary>
public partial class KorvaScrollRect
    : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const int X = 0;
    private const int Y = 1;
    private const float RubberStiffness = 0.55f;
    private const float RestingSpeed = 1;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private ScrollBounds _previousBounds;

    /// <summary>Tells where a scroll view stands, as its <see cref="NormalizedPosition"/>.</summary>
    public delegate void ScrollRectEvent(Vector2 normalizedPosition);

    /// <summary>Raised in the late update of each frame in which the position changed.</summary>
    public event ScrollRectEvent? ValueChanged;

    /// <summary>What happens at the content's edges.</summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public RectTransform RectTransform => Object.RectTransform;
    public RectTransform? Content { get; set; }

    /// <summary>The window on the content; without one, the scroll view's own rectangle is the window.</summary>
    public RectTransform? Viewport
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>About how many seconds the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of a glide's speed that is left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>How far the content moves for each unit that the finger does.</summary>
    public float ScrollFactor { get; set; } = 1;

    /// <summary>How fast, per second, the release velocity follows the finger's.</summary>
    public float InertiaVelocityMultuplier { get; set; } = 40;
    public Vector2 Velocity { get; set; }

    /// <summary>Another name for <see cref="Velocity"/>.</summary>
    public Vector2 Velocity1 { get => Velocity; set => Velocity = value; }
    public bool IsDragging { get; private set; }
    public bool HScrollingNeeded => Bounds.NeedsScrolling(X);
    public bool VScrollingNeeded => Bounds.NeedsScrolling(Y);

    /// <summary>0 with the content's left or bottom edge showing, 1 with its right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => Bounds.NormalizedPosition(X);
        set => SetHorizontalNormalizedPosition(value);
    }

    public float VerticalNormalizedPosition
    {
        get => Bounds.NormalizedPosition(Y);
        set => SetVerticalNormalizedPosition(value);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;
    private ScrollBounds Bounds => Content is null ? default : ScrollBounds.Measure(ViewRect, Content);

    public void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(X, value);

    public void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(Y, value);

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content, along the axes that scroll.</summary>
    public virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
            return;

        var current = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
    }

    public bool CanBeginDrag(Vector2 delta) =>
        Horizontal == Vertical
        || (Horizontal ? Math.Abs(delta.X) > Math.Abs(delta.Y) : Math.Abs(delta.X) < Math.Abs(delta.Y));

    public virtual void OnPotentialDrag(PointerEvent pointer)
    {
        if (IsMainTouch(pointer))
            Velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // A mouse moves a pixel at a time, so only the whole way since the press tells the drag's direction.
        if (!CanBeginDrag(pointer.Position - pointer.PressPosition) || !IsMainTouch(pointer) || !IsActive())
            return;

        _pointerStart = ViewRect.InverseTransformPoint(pointer.Position);
        _contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !IsMainTouch(pointer) || !IsActive())
            return;

        var travel = ViewRect.InverseTransformPoint(pointer.Position) - _pointerStart;
        var position = _contentStart + travel * ScrollFactor;
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        var window = ViewRect.Rect;
        position += offset;
        if (Movement == MovementType.Elastic)
            position -= new Vector2(RubberDelta(offset.X, window.Width), RubberDelta(offset.Y, window.Height));

        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (IsDragging && IsMainTouch(pointer))
            IsDragging = false;
    }

    /// <summary>Wheel down goes on towards the end, on either axis. The wheel never stretches an edge.</summary>
    public virtual void OnScroll(PointerEvent pointer)
    {
        if (!pointer.IsPointerTouchValid() || !IsActive())
            return;

        EnsureLayout();
        var delta = pointer.ScrollDelta with { Y = -pointer.ScrollDelta.Y };
        if (Vertical && !Horizontal && Math.Abs(delta.X) > Math.Abs(delta.Y))
            delta.Y = delta.X;
        else if (Horizontal && !Vertical && Math.Abs(delta.Y) > Math.Abs(delta.X))
            delta.X = -delta.Y;

        delta *= ScrollSensitivity;
        StopMovement();
        MoveBy(Content, delta + CalculateOffset(delta));
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        _isLayoutDirty = true;
    }

    protected override void OnLateUpdate()
    {
        if (Content is null)
            return;

        EnsureLayout();
        var deltaTime = Clock.UnscaledDeltaTime;
        if (deltaTime > 0 && !IsDragging)
            Glide(Content, deltaTime);
        else if (deltaTime > 0 && Inertia)
            FollowDragVelocity(Content, deltaTime);

        ReportChange(Content);
    }

    private static bool IsMainTouch(PointerEvent pointer) =>
        pointer.IsPointerTouchValid() && pointer.Button == PointerButton.Primary;

    /// <summary>Past an edge the content follows the finger less and less, and never by more than the window.</summary>
    private static float RubberDelta(float overStretching, float viewSize) => viewSize > 0
        ? Math.Sign(overStretching) * (1 - 1 / (Math.Abs(overStretching) * RubberStiffness / viewSize + 1)) * viewSize
        : 0;

    [MemberNotNullWhen(true, nameof(Content))]
    private bool IsActive() => IsActiveAndEnabled && Content is not null;

    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted)
            return Vector2.Zero;

        var bounds = Bounds;
        return new Vector2(Horizontal ? bounds.Offset(X, delta.X) : 0, Vertical ? bounds.Offset(Y, delta.Y) : 0);
    }

    private void MoveBy(RectTransform content, Vector2 delta)
    {
        if (Movement == MovementType.Clamped)
            delta += CalculateOffset(delta);

        if (delta.LengthSquared() >= 1e-10f)
            SetContentAnchoredPosition(content.AnchoredPosition + delta);
    }

    private void Glide(RectTransform content, float deltaTime)
    {
        var offset = CalculateOffset(Vector2.Zero);
        var velocity = Velocity;
        var delta = new Vector2(Step(offset.X, ref velocity.X, deltaTime), Step(offset.Y, ref velocity.Y, deltaTime));
        Velocity = velocity;
        MoveBy(content, delta);
    }

    /// <summary>How far the released content moves along one axis in this frame.</summary>
    private float Step(float offset, ref float speed, float deltaTime)
    {
        if (Movement == MovementType.Elastic && Math.Abs(offset) > ScrollBounds.Slack)
            return MathUtil.SmoothDamp(0, offset, ref speed, Elasticity, deltaTime);

        speed = Inertia ? speed * MathF.Pow(DecelerationRate, deltaTime) : 0;
        if (Math.Abs(speed) < RestingSpeed)
            speed = 0;

        return speed * deltaTime;
    }

    private void FollowDragVelocity(RectTransform content, float deltaTime)
    {
        var dragVelocity = (content.AnchoredPosition - _previousPosition) / deltaTime;
        Velocity = Vector2.Lerp(Velocity, dragVelocity, MathUtil.Clamp01(deltaTime * InertiaVelocityMultuplier));
    }

    private void ReportChange(RectTransform content)
    {
        var bounds = Bounds;
        if (bounds == _previousBounds && content.AnchoredPosition == _previousPosition)
            return;

        (_previousBounds, _previousPosition) = (bounds, content.AnchoredPosition);
        UpdateScrollbars();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void SetNormalizedPosition(int axis, float value)
    {
        if (Content is null)
            return;

        EnsureLayout();
        var bounds = Bounds;
        var distance = bounds.View.Min[axis] - value * bounds.Hidden(axis) - bounds.Content.Min[axis];
        if (Math.Abs(distance) <= ScrollBounds.Slack)
            return;

        Content.AnchoredPosition += Vector2.Zero.WithElement(axis, distance);
        Velocity = Velocity.WithElement(axis, 0);
    }
}
