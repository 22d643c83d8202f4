/*
 * Builds tweens from a pair of closures, one that reads a property of the transform and one that
 * writes it, and binds each to that transform. The property is read when the tween's turn comes,
 * not when the method is called, so a tween appended to a sequence sets out from wherever the
 * earlier ones left the object. The path methods go through Follow instead, which animates a share
 * of the path from 0 to 1 and lets a MeasuredPath turn it into a position.
 */
namespace Korva.Engine.Tweening;

/// <summary>
/// Tweens of a transform, owned by it and linked to its object. Rotations run through every degree between the two
/// numbers, so 0 to 360 is a full turn.
/// </summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes both axes at every step, so it overrides a single-axis tween of the same position
    /// that ran earlier in the frame.
    /// </summary>
    public static ValueTween<Vector2> TweenPosition(this Transform transform, Vector2 to, float duration) =>
        Tweens.To(() => transform.Position, value => transform.Position = value, to, duration).BoundTo(transform);

    /// <summary>
    /// Fetches the position anew for every write and replaces only X, so a tween of Y can run
    /// alongside without either undoing the other.
    /// </summary>
    public static ValueTween<float> TweenPositionX(this Transform transform, float to, float duration) =>
        Tweens.To(
            () => transform.Position.X,
            value => transform.Position = transform.Position with { X = value },
            to,
            duration).BoundTo(transform);

    public static ValueTween<float> TweenPositionY(this Transform transform, float to, float duration) =>
        Tweens.To(
            () => transform.Position.Y,
            value => transform.Position = transform.Position with { Y = value },
            to,
            duration).BoundTo(transform);

    public static ValueTween<Vector2> TweenLocalPosition(this Transform transform, Vector2 to, float duration) =>
        Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, to, duration)
            .BoundTo(transform);

    public static ValueTween<float> TweenLocalPositionY(this Transform transform, float to, float duration) =>
        Tweens.To(
            () => transform.LocalPosition.Y,
            value => transform.LocalPosition = transform.LocalPosition with { Y = value },
            to,
            duration).BoundTo(transform);

    public static ValueTween<Vector2> TweenScale(this Transform transform, Vector2 to, float duration) =>
        Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, to, duration).BoundTo(transform);

    /// <summary>
    /// Takes both axes to the same number, even from an uneven scale: (1, 3) with a target of 2
    /// ends at (2, 2).
    /// </summary>
    public static ValueTween<Vector2> TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector2(to), duration);

    /// <summary>
    /// Interpolates the plain numbers and does not look for the shorter way round: from 350 to 10
    /// it turns back through 340 degrees.
    /// </summary>
    public static ValueTween<float> TweenRotation(this Transform transform, float to, float duration) =>
        Tweens.To(() => transform.Rotation, value => transform.Rotation = value, to, duration).BoundTo(transform);

    public static ValueTween<float> TweenLocalRotation(this Transform transform, float to, float duration) =>
        Tweens.To(() => transform.LocalRotation, value => transform.LocalRotation = value, to, duration)
            .BoundTo(transform);

    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, duration).BoundTo(rect);

    public static ValueTween<float> TweenAnchoredPositionY(this RectTransform rect, float to, float duration) =>
        Tweens.To(
            () => rect.AnchoredPosition.Y,
            value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value },
            to,
            duration).BoundTo(rect);

    /// <summary>Moves at even speed along <paramref name="points"/>, in world space.</summary>
    public static Tween TweenPath(
        this Transform transform, IReadOnlyList<Vector2> points, float duration, PathType type = PathType.Linear) =>
        Follow(() => transform.Position, value => transform.Position = value, points, duration, type)
            .BoundTo(transform);

    /// <summary>Moves at even speed along <paramref name="points"/>, in the parent's space.</summary>
    public static Tween TweenLocalPath(
        this Transform transform, IReadOnlyList<Vector2> points, float duration, PathType type = PathType.Linear) =>
        Follow(() => transform.LocalPosition, value => transform.LocalPosition = value, points, duration, type)
            .BoundTo(transform);

    /// <summary>
    /// Checks the points at once, so a bad list throws at the caller and not in a later frame. The
    /// list itself is kept and read at the first write, so it must stay unchanged until then.
    /// </summary>
    private static ValueTween<float> Follow(
        Func<Vector2> read, Action<Vector2> write, IReadOnlyList<Vector2> points, float duration, PathType type)
    {
        // Four Bézier points leave a remainder of 1 and are refused; six make two segments.
        if (points.Count == 0 || points.Count % MeasuredPath.PointsPerSegment(type) != 0)
            throw new ArgumentException($"{points.Count} points do not make a {type} path.", nameof(points));

        // Measured once, at the first write, because the path begins where the object stands by
        // then. Later loops and rewinds reuse it and so return to that same beginning.
        MeasuredPath? path = null;
        return Tweens.Value(0, 1, duration, progress =>
        {
            path ??= new MeasuredPath(read(), points, type);
            write(path.At(progress));
        });
    }
}
