namespace Korva.Gems;

/// <summary>Picks the gyroscope axis that drives the spin.</summary>
public static class Vector3Extensions
{
    /// <summary>The component of the largest magnitude, with its sign; the earlier axis wins a tie.</summary>
    public static float MaxAbsComponent(this Vector3 vector) => Larger(Larger(vector.X, vector.Y), vector.Z);

    private static float Larger(float first, float second) => MathF.Abs(first) >= MathF.Abs(second) ? first : second;
}
