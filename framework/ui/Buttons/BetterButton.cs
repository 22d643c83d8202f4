using Korva.Engine.Input;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// The plain button: it shrinks while pressed, keeps a smallest touch area, and clicks when it is released under a
/// pointer that is not dragging. Its own reactions come before those of its listeners.
/// </summary>
public class BetterButton : Selectable, IPointerClickHandler
{
    public const float OnPressDuration = 0.1f;
    public const float OnReleaseDuration = 0.2f;

    protected const string ScalingId = "ScalingOnTouch";

    private (float Width, float Height) _minimumTouchSize = (50, 50);

    public event Action? OnDown;
    public event Action? OnClick;
    public event Action? OnUp;
    public event Action? OnClickCancel;
    public event Action? OnExit;
    public event Action? OnEnter;

    public static Vector2 OnPressScale => new(0.85f);
    public static Vector2 OnReleaseScale => Vector2.One;

    public HoverState HoverState { get; private set; }
    public ClickState ClickState { get; private set; }
    public RectTransform RectTransform => Object.RectTransform;
    public bool ScaleOnTouch { get; set; } = true;

    /// <summary>Keeps the touch area's size on the screen while the button is scaled.</summary>
    public bool AdjustPaddingOnScale { get; set; } = true;

    /// <summary>With a guard, the second click of a double click is cancelled.</summary>
    public DoubleClickGuard? DoubleClickGuard { get; set; }

    /// <summary>What shrinks: the target graphic, unless another rectangle is given.</summary>
    public RectTransform AnimatedRect
    {
        get => field ?? TargetGraphic?.RectTransform ?? RectTransform;
        set;
    }

    public (float Width, float Height) MinimumTouchSize
    {
        get => _minimumTouchSize;
        set => AdaptTouchSize(value.Width, value.Height);
    }

    /// <summary>Stores the smallest touch area and pads the target graphic's hit area up to it.</summary>
    public void AdaptTouchSize(float width, float height)
    {
        _minimumTouchSize = (width, height);
        PadHitArea(Vector2.One);
    }

    public void AdjustPaddingForScale(float scaleX, float scaleY)
    {
        if (AdjustPaddingOnScale)
            PadHitArea(new Vector2(scaleX, scaleY));
    }

    public virtual void TriggerClick() => OnClick?.Invoke();

    public virtual void TriggerCancelClick() => OnClickCancel?.Invoke();

    public virtual void AnimatePressButton() => ScaleTo(OnPressScale, OnPressDuration);

    public virtual void AnimateReleaseButton() => ScaleTo(OnReleaseScale, OnReleaseDuration);

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        HoverState = HoverState.On;
        OnEnter?.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        HoverState = HoverState.Out;
        OnExit?.Invoke();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        // A press that a tutorial mask passes on, or on a button just enabled, comes without an enter event.
        HoverState = HoverState.On;
        ClickState = ClickState.Down;
        if (ScaleOnTouch)
            AnimatePressButton();

        OnDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;

        var isClick = HoverState == HoverState.On && !pointer.IsDragging;
        LetGo();
        OnUp?.Invoke();
        if (isClick && DoubleClickGuard?.IsRepeat(this) != true)
            TriggerClick();
        else
            TriggerCancelClick();
    }

    /// <summary>The click comes with the release; this only keeps it from the objects above.</summary>
    public void OnPointerClick(PointerEvent pointer) { }

    /// <summary>Runs once, when the button wakes.</summary>
    protected virtual void Init() { }

    protected override void OnWake()
    {
        PadHitArea(Vector2.One);
        Init();
    }

    protected override void OnRectChanged() => PadHitArea(Vector2.One);

    protected override void OnDisabled() => ForgetPointer();

    protected override void OnInteractableChanged() => ForgetPointer();

    private bool Accepts(PointerEvent pointer) => pointer.IsPointerTouchValid() && Interactable;

    private void LetGo()
    {
        ClickState = ClickState.Up;
        if (ScaleOnTouch)
            AnimateReleaseButton();
    }

    /// <summary>A button that is switched off hears neither the release nor the exit of a touch in progress.</summary>
    private void ForgetPointer()
    {
        HoverState = HoverState.Out;
        if (ClickState == ClickState.Down)
            LetGo();
    }

    private void ScaleTo(Vector2 scale, float duration)
    {
        Tweens.Kill(AnimatedRect, ScalingId);
        AdjustPaddingForScale(scale.X, scale.Y);
        AnimatedRect.TweenScale(scale, duration).WithEase(Ease.OutBack).WithId(ScalingId);
    }

    private void PadHitArea(Vector2 scale)
    {
        if (TargetGraphic is not { } graphic)
            return;

        var size = graphic.RectTransform.Rect.Size;
        var wanted = Vector2.Max(size, new Vector2(_minimumTouchSize.Width, _minimumTouchSize.Height));
        var padding = (size - wanted / scale) / 2;
        graphic.HitPadding = new Insets(padding.X, padding.Y, padding.X, padding.Y);
    }
}
