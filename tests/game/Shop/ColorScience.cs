namespace Korva.Lumiva.Tests.Shop;

/// <summary>How far apart two colours are to the eye.</summary>
internal static class ColorScience
{
    /// <summary>The contrast ratio of the web accessibility guidelines, from 1 to 21.</summary>
    public static float ContrastWith(this Color one, Color other)
    {
        var (a, b) = (ToXyz(one).Y + 0.05f, ToXyz(other).Y + 0.05f);
        return MathF.Max(a, b) / MathF.Min(a, b);
    }

    /// <summary>The distance in CIELAB, where about 2 is just noticeable.</summary>
    public static float DistanceTo(this Color one, Color other) => Vector3.Distance(ToLab(one), ToLab(other));

    private static Vector3 ToLab(Color color)
    {
        var xyz = ToXyz(color) / ToXyz(Color.White);
        var (x, y, z) = (Compress(xyz.X), Compress(xyz.Y), Compress(xyz.Z));
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));

        static float Compress(float value) => value > 0.008856f ? MathF.Cbrt(value) : 7.787f * value + 16 / 116f;
    }

    private static Vector3 ToXyz(Color color) =>
        Linear(color.R) * new Vector3(0.4124f, 0.2126f, 0.0193f)
        + Linear(color.G) * new Vector3(0.3576f, 0.7152f, 0.1192f)
        + Linear(color.B) * new Vector3(0.1805f, 0.0722f, 0.9505f);

    private static float Linear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
