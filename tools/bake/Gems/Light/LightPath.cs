using Korva.Tools.Bake.Gems.Geometry;

namespace Korva.Tools.Bake.Gems.Light;

/// <summary>
/// Where a line of sight goes after entering a crown facet. Facets are flat and the eye looks straight down, so all
/// lines that meet the same facets in the same order leave in the same directions and share one path.
/// </summary>
internal sealed record LightPath(Facet Entry, Facet? FirstBounce, Vector3 Red, Vector3 Green, Vector3 Blue)
{
    private const float RefractiveIndex = 2.05f;
    private const float Dispersion = 0.045f;
    private const int MaxBounces = 4;

    /// <summary>The facets that the line of sight through a point meets, in order; none when it misses.</summary>
    public static List<Facet> Trace(Cut cut, Vector2 point)
    {
        var (origin, direction) = (new Vector3(point, 2), -Vector3.UnitZ);
        List<Facet> met = [];
        while (met.Count <= MaxBounces && cut.Hit(origin, direction, met.Count > 0) is ({ } facet, var distance))
        {
            origin += direction * distance;
            met.Add(facet);
            if (met.Count > 1 && Refract(direction, -facet.Normal, RefractiveIndex) is not null)
                break;
            direction = met.Count == 1 ? Enter(facet, RefractiveIndex) : Vector3.Reflect(direction, facet.Normal);
        }

        return met;
    }

    public static LightPath Through(List<Facet> facets) => new(
        facets[0],
        facets.ElementAtOrDefault(1),
        Follow(facets, RefractiveIndex - Dispersion),
        Follow(facets, RefractiveIndex),
        Follow(facets, RefractiveIndex + Dispersion));

    /// <summary>The direction in which one colour leaves; light that is still trapped keeps its last one.</summary>
    private static Vector3 Follow(List<Facet> facets, float index)
    {
        var direction = Enter(facets[0], index);
        for (var i = 1; i < facets.Count - 1; i++)
            direction = Vector3.Reflect(direction, facets[i].Normal);
        return Refract(direction, -facets[^1].Normal, index) ?? direction;
    }

    private static Vector3 Enter(Facet facet, float index) =>
        Refract(-Vector3.UnitZ, facet.Normal, 1 / index) ?? -Vector3.UnitZ;

    /// <summary>Snell's law; none when the light is reflected whole.</summary>
    private static Vector3? Refract(Vector3 direction, Vector3 normal, float ratio)
    {
        var cosine = -Vector3.Dot(direction, normal);
        var remainder = 1 - ratio * ratio * (1 - cosine * cosine);
        return remainder < 0 ? null : direction * ratio + normal * (ratio * cosine - MathF.Sqrt(remainder));
    }
}
