using Korva.Tools.Bake.Gems.Geometry;

namespace Korva.Tools.Bake.Gems.Light;

/// <summary>A cut traced once from above and lit for every layer. All its stones are painted from this.</summary>
internal sealed class TracedCut
{
    public const int Layers = 16;
    public const int Pixels = 128;
    private const int SamplesPerSide = 3;

    private readonly List<(int Pixel, Sample Sample)> _samples = [];

    public TracedCut(Cut cut)
    {
        Cut = cut;
        Trace();
        Shades = [.. Enumerable.Range(0, Layers).Select(layer => Light(StudioOf(layer)))];
    }

    /// <summary>One line of sight that meets the stone.</summary>
    public readonly record struct Sample(Vector2 Point, LightPath Path, float ToFacetEdge, float ToGirdle);

    public Cut Cut { get; }

    /// <summary>For each layer its pixels, row by row from the top.</summary>
    public Shade[][] Shades { get; }

    /// <summary>The middle of a pixel, counted from the top left, in a square picture that spans -1 to 1.</summary>
    public static Vector2 PointAt(int x, int y, int side) => new(2 * (x + 0.5f) / side - 1, 1 - 2 * (y + 0.5f) / side);

    /// <summary>The middle of the crown facet that flashes brightest in a layer.</summary>
    public Vector2 BrightestSpot(int layer)
    {
        var studio = StudioOf(layer);
        var facet = Cut.Facets.Where(facet => facet.Normal.Z > 0).OrderByDescending(studio.Flash).First();
        return facet.Centre;
    }

    private static Studio StudioOf(int layer) => new((float)layer / Layers);

    private void Trace()
    {
        const int side = Pixels * SamplesPerSide;
        var numbers = Cut.Facets.Index().ToDictionary(entry => entry.Item, entry => entry.Index + 1);
        Dictionary<long, LightPath> paths = [];
        for (var i = 0; i < side * side; i++)
        {
            var (y, x) = Math.DivRem(i, side);
            var point = PointAt(x, y, side);
            var facets = LightPath.Trace(Cut, point);
            if (facets.Count == 0)
                continue;

            var route = facets.Aggregate(0L, (key, facet) => key * 256 + numbers[facet]);
            if (!paths.TryGetValue(route, out var path))
                paths[route] = path = LightPath.Through(facets);
            var toEdge = Polygons.DistanceToEdge(path.Entry.Footprint, point);
            var sample = new Sample(point, path, toEdge, Polygons.DistanceToEdge(Cut.Girdle, point));
            _samples.Add((y / SamplesPerSide * Pixels + x / SamplesPerSide, sample));
        }
    }

    private Shade[] Light(Studio studio)
    {
        var lit = new Dictionary<LightPath, Shade>(ReferenceEqualityComparer.Instance);
        var sums = new Shade[Pixels * Pixels];
        foreach (var (pixel, sample) in _samples)
        {
            if (!lit.TryGetValue(sample.Path, out var shade))
                lit[sample.Path] = shade = studio.Light(sample.Path);
            sums[pixel] += studio.Finish(shade, sample);
        }

        return [.. sums.Select(sum => sum.Mean(SamplesPerSide * SamplesPerSide))];
    }
}
