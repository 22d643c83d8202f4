/*
 * Animates a property by writing it from a setter at each step of a tween. A form without a start
 * value reads the current one and passes it to its fuller overload, where the tween is made and
 * bound. Single-axis forms replace one component and leave the other, while two-axis forms write
 * both. DOOffsetToCurrentPosition and AnimateClickButton set their end state themselves.
 */
using Korva.Engine.Physics;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;

namespace Korva.Utility;

/// <summary>
/// Tweens of sizes and places, owned by what they animate and linked to its object. The forms without a start value
/// take the one at the time of the call.
/// </summary>
public static class TweenHelpers
{
    private const string ClickButtonId = "ClickButton";

    public static Tween DOSizeX(this BoxCollider box, float to, float time) => box.DOSizeX(box.Size.X, to, time);

    /// <summary>
    /// The setter reads Size afresh at each step and changes only X, so a DOSizeY running on the
    /// same box keeps its effect.
    /// </summary>
    public static Tween DOSizeX(this BoxCollider box, float from, float to, float time) =>
        Tweens.Value(from, to, time, x => box.Size = box.Size with { X = x }).BoundTo(box);

    public static Tween DOSizeY(this BoxCollider box, float to, float time) => box.DOSizeY(box.Size.Y, to, time);

    public static Tween DOSizeY(this BoxCollider box, float from, float to, float time) =>
        Tweens.Value(from, to, time, y => box.Size = box.Size with { Y = y }).BoundTo(box);

    public static Tween DOSize(this Collider collider, float toX, float toY, float time) =>
        collider.DOSize(collider.Size.X, collider.Size.Y, toX, toY, time);

    /// <summary>
    /// Writes both components at each step, so it would overwrite a single-axis tween on the same
    /// collider.
    /// </summary>
    public static Tween DOSize(this Collider collider, float fromX, float fromY, float toX, float toY, float time) =>
        Tweens.To(() => new Vector2(fromX, fromY), size => collider.Size = size, new Vector2(toX, toY), time)
            .BoundTo(collider);

    public static Tween DOSlicedWidth(this SpriteRenderer sprite, float to, float time) =>
        sprite.DOSlicedWidth(sprite.Size.X, to, time);

    public static Tween DOSlicedWidth(this SpriteRenderer sprite, float from, float to, float time) =>
        Tweens.Value(from, to, time, x => sprite.Size = sprite.Size with { X = x }).BoundTo(sprite);

    public static Tween DOSlicedSize(
        this SpriteRenderer sprite, float fromX, float fromY, float toX, float toY, float time) =>
        Tweens.To(() => new Vector2(fromX, fromY), size => sprite.Size = size, new Vector2(toX, toY), time)
            .BoundTo(sprite);

    public static Tween DOAnchoredPositionX(this RectTransform rect, float to, float time) =>
        rect.DOAnchoredPositionX(rect.AnchoredPosition.X, to, time);

    public static Tween DOAnchoredPositionX(this RectTransform rect, float from, float to, float time) =>
        Tweens.Value(from, to, time, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }).BoundTo(rect);

    public static Tween DOAnchoredPositionY(this RectTransform rect, float to, float time) =>
        rect.DOAnchoredPositionY(rect.AnchoredPosition.Y, to, time);

    public static Tween DOAnchoredPositionY(this RectTransform rect, float from, float to, float time) =>
        Tweens.Value(from, to, time, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }).BoundTo(rect);

    /// <summary>Slides the object from an offset in the world back to where it stands now.</summary>
    public static Tween DOOffsetToCurrentPosition(this Transform transform, float offsetX, float offsetY, float time)
    {
        // Read once, as both the base of the start and the target: from (100, 50) with offset (0,
        // -20) the object starts at (100, 30) and ends at (100, 50). Call it while the object
        // stands in its place, as a position in mid-movement would become the target.
        var home = transform.Position;
        return Tweens.To(() => home + new Vector2(offsetX, offsetY), value => transform.Position = value, home, time)
            .BoundTo(transform);
    }

    /// <summary>
    /// Shrinks to 0.85 in 0.1, then returns in 0.2 with OutBack, which overshoots 1 before it
    /// settles. The end is the fixed scale 1, whatever scale the button had before.
    /// </summary>
    public static Sequence AnimateClickButton(this RectTransform rect) =>
        Tweens.Sequence(rect, ClickButtonId)
            .Append(rect.TweenScale(0.85f, 0.1f))
            .Append(rect.TweenScale(1, 0.2f).WithEase(Ease.OutBack));
}
