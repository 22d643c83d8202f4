namespace Korva.Tools.Bake.Gems.Geometry;

/// <summary>A girdle seen from above: the point at a fraction of the way round it, counter-clockwise.</summary>
internal delegate Vector2 Outline(float turn);

/// <summary>The girdles of the cuts. Each is about two units across and surrounds the origin.</summary>
internal static class Outlines
{
    public static Outline Ellipse(float width, float height) => turn => Circle(turn) * new Vector2(width, height);

    public static Vector2 Cushion(float turn)
    {
        const float squareness = 4.6f;
        var point = Circle(turn);
        var reach = MathF.Pow(MathF.Abs(point.X), squareness) + MathF.Pow(MathF.Abs(point.Y), squareness);
        return point / MathF.Pow(reach, 1 / squareness);
    }

    public static Outline Heart { get; } = Mirrored(
        [new(0, 0.62f), new(-0.16f, 1.06f), new(-1, 1.12f), new(-1, 0.34f)],
        [new(-1, 0.34f), new(-1, -0.16f), new(-0.46f, -0.62f), new(0, -0.98f)]);

    public static Outline Drop { get; } = Mirrored(
        [new(0, 1.28f), new(-0.24f, 0.8f), new(-0.8f, 0.42f), new(-0.8f, -0.1f)],
        [new(-0.8f, -0.1f), new(-0.8f, -0.56f), new(-0.44f, -0.86f), new(0, -0.86f)]);

    public static Outline Pear { get; } = Mirrored(
        [new(0, 0.88f), new(-0.42f, 0.88f), new(-0.72f, 0.58f), new(-0.72f, 0.16f)],
        [new(-0.72f, 0.16f), new(-0.72f, -0.36f), new(-0.34f, -0.86f), new(0, -1.22f)]);

    public static Outline Marquise { get; } = Mirrored(
        [new(0, 1.3f), new(-0.38f, 0.92f), new(-0.66f, 0.48f), new(-0.66f, 0)],
        [new(-0.66f, 0), new(-0.66f, -0.48f), new(-0.38f, -0.92f), new(0, -1.3f)]);

    /// <summary>Straight sides between the corners, each bowed outwards by a share of its distance.</summary>
    public static Outline Polygon(Vector2[] corners, float bow = 0) => turn =>
    {
        var along = Fraction(turn) * corners.Length;
        var side = Math.Min((int)along, corners.Length - 1);
        var (from, to, t) = (corners[side], corners[(side + 1) % corners.Length], along - side);
        return Vector2.Lerp(from, to, t) + (from + to) * (2 * bow * t * (1 - t));
    };

    public static Vector2[] Regular(int sides) => [.. Enumerable.Range(0, sides).Select(i => Circle((float)i / sides))];

    /// <summary>The corners of a rectangle whose own corners are cut off.</summary>
    public static Vector2[] Chamfered(float x, float y, float chamfer) =>
    [
        new(x, y - chamfer), new(x - chamfer, y), new(chamfer - x, y), new(-x, y - chamfer),
        new(-x, chamfer - y), new(chamfer - x, -y), new(x - chamfer, -y), new(x, chamfer - y),
    ];

    private static Vector2 Circle(float turn) => new(-MathF.Sin(turn * MathF.Tau), MathF.Cos(turn * MathF.Tau));

    private static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>The left half as two cubic curves from top to bottom; the right half is its mirror image.</summary>
    private static Outline Mirrored(Vector2[] upper, Vector2[] lower) => turn =>
    {
        var fraction = Fraction(turn);
        var along = 4 * MathF.Min(fraction, 1 - fraction);
        var point = along < 1 ? Cubic(upper, along) : Cubic(lower, along - 1);
        return fraction > 0.5f ? point with { X = -point.X } : point;
    };

    private static Vector2 Cubic(Vector2[] p, float t)
    {
        var u = 1 - t;
        return p[0] * (u * u * u) + p[1] * (3 * u * u * t) + p[2] * (3 * u * t * t) + p[3] * (t * t * t);
    }
}
