/*
 * Measures a point against a closed outline whose vertices are listed in order without repeating
 * the first: Depth takes its size from DistanceToEdge and its sign from counting crossed edges.
 */
namespace Korva.Tools.Bake.Gems.Geometry;

/// <summary>Measurements on closed polygons.</summary>
internal static class Polygons
{
    /// <summary>How far inside a point lies; negative outside.</summary>
    public static float Depth(Vector2[] polygon, Vector2 point)
    {
        var crossings = polygon.Zip(polygon.Skip(1).Append(polygon[0])).Count(edge =>
        {
            var (from, to) = edge;
            // Only an edge with ends on different sides of the point's height counts, so a shared
            // vertex isn't counted twice and a level edge never reaches the division.
            return from.Y > point.Y != to.Y > point.Y
                && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        });
        return DistanceToEdge(polygon, point) * (crossings % 2 == 1 ? 1 : -1);
    }

    public static float DistanceToEdge(Vector2[] polygon, Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < polygon.Length; i++)
        {
            var edge = polygon[(i + 1) % polygon.Length] - polygon[i];
            var offset = point - polygon[i];
            // Clamping keeps the nearest spot on the segment: 1.4 becomes 1, the edge's far end.
            var along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (offset - edge * along).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }
}
