namespace Korva.Tools.Bake.Gems.Geometry;

/// <summary>
/// One polished face: a fan of triangles round its first corner. On a curved girdle the corners are not quite in one
/// plane, so the whole face takes their average normal and still flashes as one.
/// </summary>
internal sealed class Facet
{
    public Facet(Vector3[] corners, bool isCrown)
    {
        Corners = corners;
        var normal = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i], corners[(i + 1) % corners.Length]);
        Normal = Vector3.Normalize(normal.Z > 0 == isCrown ? normal : -normal);
        Footprint = [.. corners.Select(corner => new Vector2(corner.X, corner.Y))];
        Centre = Footprint.Aggregate(Vector2.Add) / corners.Length;
    }

    public Vector3[] Corners { get; }

    /// <summary>The corners seen from above.</summary>
    public Vector2[] Footprint { get; }

    public Vector2 Centre { get; }

    /// <summary>Points out of the stone.</summary>
    public Vector3 Normal { get; }

    public bool IsTable => Normal.Z > 0.9999f;

    /// <summary>How far along a ray the face lies; infinity when the ray misses it.</summary>
    public float Intersect(Vector3 origin, Vector3 direction)
    {
        const float seam = 1e-5f;
        var offset = origin - Corners[0];
        for (var i = 1; i < Corners.Length - 1; i++)
        {
            var (first, second) = (Corners[i] - Corners[0], Corners[i + 1] - Corners[0]);
            var across = Vector3.Cross(direction, second);
            var scale = 1 / Vector3.Dot(first, across);
            var u = Vector3.Dot(offset, across) * scale;
            if (u is not (>= -seam and <= 1 + seam))
                continue;
            var along = Vector3.Cross(offset, first);
            var v = Vector3.Dot(direction, along) * scale;
            var distance = Vector3.Dot(second, along) * scale;
            if (v >= -seam && u + v <= 1 + seam && distance > 1e-4f)
                return distance;
        }

        return float.PositiveInfinity;
    }
}
