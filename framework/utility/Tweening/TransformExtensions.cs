using Korva.Engine.Tweening;

namespace Korva.Utility.Shake;

/// <summary>
/// The shakes that leave an object's other tweens alone. Those that <see cref="ShakeTransformExtensions"/> also has
/// are plain static methods here, so that a file may use both namespaces.
/// </summary>
public static class TransformExtensions
{
    public static Tween Shake(this Transform transform, float duration, float scale, Action? callback = null) =>
        transform.DoRandomShake(false, 0, scale / 2, 0, scale / 2, duration, scale * 0.05f, scale * 0.2f, callback);

    public static Tween RoundShake(Transform transform, float duration, Action? callback = null) =>
        transform.DoRandomShake(false, 2.5f, 5, 2.5f, 5, duration, 0, 0, callback);

    public static Tween StrongShake(Transform transform, Action? callback = null) => transform.StrongShake(callback);

    public static Tween DoShake(
        Transform transform, bool reverse, float tX, float tY, float duration, float rTheta, float oscillations,
        Action? callback = null) =>
        transform.DoShake(reverse, tX, tY, duration, rTheta, oscillations, callback);

    public static Tween DoRandomShake(
        Transform transform, bool reverse, float tXMin, float tXMax, float tYMin, float tYMax, float duration,
        float rThetaMin, float rThetaMax, Action? callback = null) =>
        transform.DoRandomShake(reverse, tXMin, tXMax, tYMin, tYMax, duration, rThetaMin, rThetaMax, callback);
}
