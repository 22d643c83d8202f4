using Korva.Engine.Tweening;

namespace Korva.Utility;

/// <summary>Shakes that make an object wobble around its place, and put it back exactly where it was.</summary>
public static class ShakeTransformExtensions
{
    private const string ShakeId = "Shake";

    /// <summary>
    /// Swings the object by up to <paramref name="tX"/> and <paramref name="tY"/>, dying away, or growing when
    /// <paramref name="reverse"/> is set. An earlier shake of the same owner is completed first.
    /// </summary>
    /// <param name="rTheta">The largest tilt, as the sine of half its angle.</param>
    /// <param name="owner">Whose tweens the shake is paused and killed with; the transform when there is none.</param>
    public static Tween DoShake(
        this Transform transform, bool reverse, float tX, float tY, float duration, float rTheta, float oscillations,
        Action? callback = null, object? owner = null)
    {
        owner ??= transform;
        Tweens.Kill(owner, ShakeId, complete: true);

        var origin = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var frequency = duration > 0 ? oscillations * MathF.Tau / duration : 0;
        return Tweens.Value(0, 1, duration, Swing)
            .WithEase(Ease.Linear)
            .WithId(ShakeId)
            .OwnedBy(owner)
            .LinkedTo(transform.Object)
            .OnComplete(callback)
            .OnKill(Restore);

        void Swing(float progress)
        {
            var strength = reverse ? progress : 1 - progress;
            var (sin, cos) = MathF.SinCos(frequency * progress);
            transform.LocalPosition = origin + strength * new Vector2(tX * sin, tY * cos);
            transform.LocalRotation = Tilted(rotation, rTheta * strength * cos);
        }

        void Restore()
        {
            if (transform.Object.IsDestroyed)
                return;

            transform.LocalPosition = origin;
            transform.LocalRotation = rotation;
        }
    }

    public static Tween DoRandomShake(
        this Transform transform, bool reverse, float tXMin, float tXMax, float tYMin, float tYMax, float duration,
        float rThetaMin, float rThetaMax, Action? callback = null, object? owner = null)
    {
        var random = Host.Current.Random;
        var tX = random.Range(tXMin, tXMax);
        var tY = random.Range(tYMin, tYMax);
        var rTheta = random.Range(rThetaMin, rThetaMax);
        return transform.DoShake(reverse, tX, tY, duration, rTheta, oscillations: 1, callback, owner);
    }

    /// <summary>Completes every tween of the object, then shakes it without tilting it.</summary>
    public static Tween RoundShake(this Transform transform, float duration, Action? callback = null)
    {
        Tweens.Kill(transform, complete: true);
        return Shake.TransformExtensions.RoundShake(transform, duration, callback);
    }

    public static Tween StrongShake(this Transform transform, Action? callback = null) =>
        transform.DoShake(false, 3, 3, 0.6f, 0, 4, callback);

    /// <summary>A short rattle that is as wide on the screen whatever the parent's scale.</summary>
    public static Tween PlateauShake(this Transform transform, Action? callback = null, object? owner = null)
    {
        var scale = transform.Parent?.LocalScale.X ?? 1;
        var reach = scale == 0 ? 0 : 4 / scale;
        return transform.DoRandomShake(false, 0, reach, 0, reach, 0.4f, 0, 0.2f, callback, owner);
    }

    /// <summary>Tilts the object one way, then the other, and leaves it upright.</summary>
    public static Sequence RotationShake(this Transform transform, float angle, Action? callback = null)
    {
        return Tweens.Sequence(transform)
            .Append(TurnTo(angle, 0.05f))
            .Append(TurnTo(-angle, 0.1f))
            .Append(TurnTo(0, 0.05f))
            .OnComplete(callback);

        // Starting from the equal angle that is nearest to the target makes the turn take the short way.
        Tween TurnTo(float target, float duration) => Tweens.To(
            () => target + MathF.IEEERemainder(transform.Rotation - target, 360),
            value => transform.Rotation = value,
            target,
            duration);
    }

    private static float Tilted(float degrees, float tilt)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees) / 2);
        return float.RadiansToDegrees(2 * MathF.Atan2(sin + tilt, cos));
    }
}
