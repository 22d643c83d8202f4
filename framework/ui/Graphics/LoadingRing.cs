/*
 * Animates the ring with one endless tween whose value counts fills from the start. StartAnimation
 * creates the tween; Step passes each value to DoUpdate as a position in a cycle of 2, and ends
 * the run once the finished flag allows it. SetAsFinished therefore only requests a stop, whereas
 * StopAnimation stops at once. The flag outlives the run, so call Reset before starting again, or
 * the new run ends as soon as Step's condition holds.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// An arc that fills and empties without end, with a round cap at each end, until it is set as finished. It is drawn
/// as the largest circle in its rectangle. Its setting methods are refused while it runs.
/// </summary>
public sealed class LoadingRing : Component, ITemplated<LoadingRing>
{
    public const string TweenID_LoadingRingAnimation = "TweenID_LoadingRingAnimation";

    private Action? _endAnimationCallback;
    private bool _isFinished;

    /// <summary>Clockwise or counter-clockwise.</summary>
    public enum RotationDirection
    {
        CW,
        CCW,
    }

    public static Template<LoadingRing> Template { get; } = new(nameof(LoadingRing), Build);

    public required Image ProgressCircleImage { get; init; }
    public required Image BackgroundCircleImage { get; init; }
    public required Image StaticDotImage { get; init; }
    public required Image MovingDotImage { get; init; }
    public required CanvasGroup Group { get; init; }
    public RectTransform Rect => Object.RectTransform;

    /// <summary>The seconds that one fill of the arc takes.</summary>
    public float ProgressDuration { get; set; } = 1;
    public RotationDirection Direction { get; set; }
    public bool IsAnimating { get; set; }

    /// <summary>Keeps a finished ring going until its arc has been full once.</summary>
    public bool DoAtLeastOneCycle { get; set; }

    /// <summary>
    /// Zero is replaced by 1, because the tween's length is a multiple of this value.
    /// </summary>
    public void SetProgressDuration(float duration) =>
        UnlessAnimating(() => ProgressDuration = duration == 0 ? 1 : duration);

    public void SetAtLeastOneCycle(bool flag) => UnlessAnimating(() => DoAtLeastOneCycle = flag);

    public void SetDirection(RotationDirection direction) => UnlessAnimating(() => Direction = direction);

    public void SetFrontColor(Color color) =>
        UnlessAnimating(() => ProgressCircleImage.Color = StaticDotImage.Color = MovingDotImage.Color = color);

    public void SetBackColor(Color color) => UnlessAnimating(() => BackgroundCircleImage.Color = color);

    public void SetColors(Color front, Color back) => UnlessAnimating(() =>
    {
        SetFrontColor(front);
        SetBackColor(back);
    });

    /// <summary>
    /// Accepted while the ring runs, unlike the setters above; null removes the callback.
    /// </summary>
    public void SetEndAnimationCallback(Action? callback) => _endAnimationCallback = callback;

    public void SetAsFinished() => _isFinished = true;

    public void Reset()
    {
        DoUpdate(0);
        _isFinished = false;
    }

    public void StartAnimation()
    {
        if (IsAnimating)
        {
            EngineLog.Warning("Animation already started");
            return;
        }

        IsAnimating = true;
        // Two fills take 2 * ProgressDuration, read once here. Incremental loops carry on from 2
        // to 4, 6 and so on, so Step can still tell that the first fill has passed.
        Tweens.Value(0, 2, 2 * ProgressDuration, Step)
            .WithLoops(Tween.Endless, LoopMode.Incremental)
            .WithEase(Ease.Linear)
            .WithId(TweenID_LoadingRingAnimation)
            .BoundTo(this);
    }

    public void StopAnimation()
    {
        Tweens.Kill(this, TweenID_LoadingRingAnimation);
        // Cleared before the callback, so that the callback can change settings or start the ring
        // again.
        IsAnimating = false;
        _endAnimationCallback?.Invoke();
    }

    /// <summary>Shows a moment of the cycle: the arc grows from 0 to 1, and shrinks from 1 to 2.</summary>
    public void DoUpdate(float ratio02)
    {
        var isClockwise = Direction == RotationDirection.CW;
        ProgressCircleImage.FillAmount = ratio02 <= 1 ? ratio02 : 2 - ratio02;
        // The second half fills from the same origin in the opposite direction, so the arc's tail
        // closes up instead of its head retreating. Clockwise at 1.5, the amount is 2 - 1.5 = 0.5
        // and the dot has turned -540 degrees, which puts it at the tail.
        ProgressCircleImage.FillClockwise = isClockwise ? ratio02 < 1 : ratio02 > 1;
        MovingDotImage.Transform.LocalRotation = (isClockwise ? -360 : 360) * ratio02;
    }

    private static LoadingRing Build()
    {
        var root = UIBuild.Pinned(nameof(LoadingRing), null, Anchor.Center, new Vector2(48));
        var track = Layer("Track", "ui/loading-ring");
        track.Alpha = 0.25f;
        var arc = Layer("Arc", "ui/loading-ring");
        arc.Mode = ImageMode.Filled;
        arc.FillAmount = 0;
        return root.Add(new LoadingRing
        {
            BackgroundCircleImage = track,
            ProgressCircleImage = arc,
            StaticDotImage = Layer("StaticDot", "ui/loading-ring-dot"),
            MovingDotImage = Layer("MovingDot", "ui/loading-ring-dot"),
            Group = root.Add<CanvasGroup>(),
        });

        Image Layer(string name, string sprite) => UIBuild.Stretched(name, root)
            .Add(new Image { Sprite = Sprite.Load(sprite), PreserveAspect = true, IsHitTarget = false });
    }

    private void Step(float fills)
    {
        DoUpdate(fills % 2);
        // With DoAtLeastOneCycle, a ring finished at 0.3 runs on until the count passes 1; without
        // it, this step is the last.
        if (_isFinished && (!DoAtLeastOneCycle || fills > 1))
            StopAnimation();
    }

    /// <summary>
    /// A refused change is dropped with a warning, not kept for later.
    /// </summary>
    private void UnlessAnimating(Action change)
    {
        if (IsAnimating)
            EngineLog.Warning("Animation is running");
        else
            change();
    }
}
