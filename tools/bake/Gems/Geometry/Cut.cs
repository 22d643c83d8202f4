namespace Korva.Tools.Bake.Gems.Geometry;

/// <summary>A cut stone lying table up, its girdle at height 0 and inside the square from -1 to 1.</summary>
internal sealed record Cut(string Name, Vector2[] Girdle, Facet[] Facets)
{
    /// <summary>Turns the stone, then centres it and scales it so that its longer side is 2 × reach.</summary>
    public Cut Fitted(float reach, float degrees = 0)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var turned = Girdle.Select(point => Vector2.Transform(point, turn)).ToArray();
        var (min, max) = (turned.Aggregate(Vector2.Min), turned.Aggregate(Vector2.Max));
        var scale = 2 * reach / MathF.Max(max.X - min.X, max.Y - min.Y);
        var fit = turn * Matrix3x2.CreateTranslation(-(min + max) / 2) * Matrix3x2.CreateScale(scale);

        Vector3 Place(Vector3 p) => new(Vector2.Transform(new Vector2(p.X, p.Y), fit), p.Z * scale);
        return new Cut(
            Name,
            [.. Girdle.Select(point => Vector2.Transform(point, fit))],
            [.. Facets.Select(facet => new Facet([.. facet.Corners.Select(Place)], facet.Normal.Z > 0))]);
    }

    /// <summary>The first face that a ray meets from the given side, and how far away it is.</summary>
    public (Facet? Facet, float Distance) Hit(Vector3 origin, Vector3 direction, bool fromInside)
    {
        (Facet? Facet, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var facet in Facets)
        {
            if (Vector3.Dot(facet.Normal, direction) > 0 != fromInside)
                continue;
            var distance = facet.Intersect(origin, direction);
            if (distance < nearest.Distance)
                nearest = (facet, distance);
        }

        return nearest;
    }
}
