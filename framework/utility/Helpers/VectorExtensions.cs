namespace Korva.Utility;

/// <summary>Plane geometry in radians.</summary>
public static class VectorExtensions
{
    /// <summary>Turns a vector counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 vector, float angle) => vector.Rotated(float.RadiansToDegrees(angle));
}
