/*
 * Turns named places into world positions and starts position tweens between them.
 * GetWorldPositionFor does the geometry in the canvas's own coordinates, and the AnimateAnchor
 * overloads differ just in which ends are named, given or taken from the present position. They
 * all end in CreateAnchorsAnimation, which jumps to the start and tweens to the end. Both ends are
 * worked out once, at the call, so a later change of the canvas size does not move the target.
 */
using Korva.Engine.Tweening;
using Korva.Utility;

namespace Korva.UI;

/// <summary>Slides views between world positions and named places of the root canvas.</summary>
public static class UIAnimationExtension
{
    /// <summary>
    /// A share of half the canvas height, measured from the centre: with a half height of 400 the
    /// tier lines lie at 132 and -132.
    /// </summary>
    private const float TierShare = 0.33f;

    /// <summary>Where the rectangle's pivot must be. A place at an edge leaves the other axis as it is now.</summary>
    public static Vector2 GetWorldPositionFor(this RectTransform rect, UIAnimationPosition position)
    {
        var canvas = rect.GetMainCanvasRectTransform()
            ?? throw new InvalidOperationException($"'{rect.Object}' is on no canvas.");
        // The canvas's origin is taken to be its centre, so its edges lie at plus and minus half
        // its size.
        var half = canvas.Size() / 2;
        // These edges are relative to the pivot, so subtracting one from a target line gives the
        // pivot position that puts that edge on the line.
        var own = rect.Rect;
        var current = canvas.InverseTransformPoint(rect.Position);
        var safeArea = DeviceUtility.SafeAreaInset;
        // Take a half height of 400 and a rectangle 100 high with a centred pivot. OffscreenTop
        // gives 400 + 50 = 450, with the bottom edge just touching the canvas's top; Top gives 400
        // - 50 = 350, just inside it. A value not listed centres the rectangle on both axes.
        return canvas.TransformPoint(position switch
        {
            UIAnimationPosition.OffscreenTop => current with { Y = half.Y - own.Bottom },
            UIAnimationPosition.OffscreenBottom => current with { Y = -half.Y - own.Top },
            UIAnimationPosition.OffscreenRight => current with { X = half.X - own.Left },
            UIAnimationPosition.OffscreenLeft => current with { X = -half.X - own.Right },
            UIAnimationPosition.Bottom => current with { Y = -half.Y - own.Bottom },
            UIAnimationPosition.Top => current with { Y = half.Y - own.Top },
            UIAnimationPosition.TopOfSafeArea => current with { Y = half.Y - safeArea.Top - own.Top },
            UIAnimationPosition.TopTier => current with { Y = TierShare * half.Y - own.Top },
            UIAnimationPosition.Right => current with { X = half.X - own.Right },
            UIAnimationPosition.Left => current with { X = -half.X - own.Left },
            UIAnimationPosition.BottomOfSafeArea => current with { Y = -half.Y + safeArea.Bottom - own.Bottom },
            UIAnimationPosition.BottomTier => current with { Y = -TierShare * half.Y - own.Bottom },
            _ => -own.Center,
        });
    }

    /// <summary>The same world position as <see cref="GetWorldPositionFor"/>.</summary>
    public static Vector2 GetAnchoredPositionAt(this RectTransform rect, UIAnimationPosition position) =>
        rect.GetWorldPositionFor(position);

    /// <summary>Puts the rectangle at the start at once, then moves it to the end.</summary>
    public static Tween CreateAnchorsAnimation(
        Vector2 worldStart, RectTransform rect, Vector2 worldEnd, float duration, Ease ease, Action? callback = null)
    {
        // The jump happens at the call, not when the tween first runs, so it shows at once even if
        // the tween is to be played later.
        rect.Position = worldStart;
        return rect.TweenPosition(worldEnd, duration).WithEase(ease).OnComplete(callback);
    }

    /// <summary>
    /// Both places are computed before the jump, so an axis that the end leaves free keeps its
    /// value from before the call, not from the start. From Left to Top, the end's x is therefore
    /// the old x, and the path is a diagonal.
    /// </summary>
    public static Tween AnimateAnchor(
        this RectTransform rect, UIAnimationPosition start, UIAnimationPosition end, float duration, Ease ease,
        Action? callback = null) =>
        CreateAnchorsAnimation(
            rect.GetWorldPositionFor(start), rect, rect.GetWorldPositionFor(end), duration, ease, callback);

    public static Tween AnimateAnchor(
        this RectTransform rect, UIAnimationPosition start, Vector2 end, float duration, Ease ease,
        Action? callback = null) =>
        CreateAnchorsAnimation(rect.GetWorldPositionFor(start), rect, end, duration, ease, callback);

    /// <summary>
    /// The end is resolved while the rectangle is still at its old place: if it stood at x 100, a
    /// slide to Top ends at x 100 whatever the start's x.
    /// </summary>
    public static Tween AnimateAnchor(
        this RectTransform rect, Vector2 start, UIAnimationPosition end, float duration, Ease ease,
        Action? callback = null) =>
        CreateAnchorsAnimation(start, rect, rect.GetWorldPositionFor(end), duration, ease, callback);

    public static Tween AnimateAnchor(
        this RectTransform rect, Vector2 start, Vector2 end, float duration, Ease ease, Action? callback = null) =>
        CreateAnchorsAnimation(start, rect, end, duration, ease, callback);

    /// <summary>
    /// rect.Position is read as an argument, before the jump overwrites it, so the view returns to
    /// where it stood.
    /// </summary>
    public static Tween AnimateAnchorFrom(
        this RectTransform rect, UIAnimationPosition start, float duration, Ease ease, Action? callback = null) =>
        CreateAnchorsAnimation(rect.GetWorldPositionFor(start), rect, rect.Position, duration, ease, callback);

    public static Tween AnimateAnchorFrom(
        this RectTransform rect, Vector2 start, float duration, Ease ease, Action? callback = null) =>
        CreateAnchorsAnimation(start, rect, rect.Position, duration, ease, callback);

    /// <summary>
    /// The start is the present position, so there is no jump, and a place at an edge gives a slide
    /// along one axis.
    /// </summary>
    public static Tween AnimateAnchorTo(
        this RectTransform rect, UIAnimationPosition end, float duration, Ease ease, Action? callback = null) =>
        CreateAnchorsAnimation(rect.Position, rect, rect.GetWorldPositionFor(end), duration, ease, callback);

    public static Tween AnimateAnchorTo(
        this RectTransform rect, Vector2 end, float duration, Ease ease, Action? callback = null) =>
        CreateAnchorsAnimation(rect.Position, rect, end, duration, ease, callback);
}
