namespace Korva.Engine;

/// <summary>The few helpers on numbers, angles and chance that the standard library lacks.</summary>
public static class MathUtil
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Clamps without throwing when the bounds cross: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>How far a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value, negative ones too, into the range from 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Turns a vector counter-clockwise.</summary>
    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.TransformNormal(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    public static float Range(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>One step of a critically damped spring, which arrives in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float deltaTime)
    {
        var stiffness = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-stiffness * deltaTime);
        var distance = current - target;
        var drift = (speed + stiffness * distance) * deltaTime;
        var next = (distance + drift) * decay;
        var hasPassed = distance * next < 0;
        speed = hasPassed ? 0 : (speed - stiffness * drift) * decay;
        return hasPassed ? target : target + next;
    }
}
