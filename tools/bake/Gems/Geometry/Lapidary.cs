/*
 * Builds the solid shape of each cut from its outline. Brilliant samples a curved outline by
 * sector and StepCut insets a polygon ring by ring; both return a girdle and a list of facets in
 * rough proportions, which Cuts then passes through Fitted to turn, centre and scale. Facet turns
 * its own normal outwards from the crown flag, so corners may run either way round but must follow
 * the face's edge.
 */
namespace Korva.Tools.Bake.Gems.Geometry;

/// <summary>The twelve cuts and the two ways of laying out their facets.</summary>
internal static class Lapidary
{
    /// <summary>
    /// Straight pieces in half a sector of girdle. More of them make a smoother curve but longer
    /// facets to trace.
    /// </summary>
    private const int GirdleSteps = 4;

    /// <summary>In the order of the game's shape numbers. Full shapes are fitted smaller, to weigh the same.</summary>
    public static Cut[] Cuts() =>
    [
        StepCut("assher", Outlines.Chamfered(1, 1, 0.56f)).Fitted(0.9f),
        Brilliant("brillant", Outlines.Ellipse(1, 1), sectors: 8).Fitted(0.93f),
        Brilliant("carre", Outlines.Polygon(Outlines.Regular(4)), sectors: 4, table: 0.5f, star: 0.66f).Fitted(0.98f),
        Brilliant("coeur", Outlines.Heart, sectors: 8).Fitted(0.97f),
        Brilliant("coussin", Outlines.Cushion, sectors: 8).Fitted(0.85f),
        StepCut("emeraude", Outlines.Chamfered(0.72f, 1, 0.28f)).Fitted(0.96f),
        Brilliant("goutte", Outlines.Drop, sectors: 6).Fitted(0.98f),
        Brilliant("navette", Outlines.Marquise, sectors: 8).Fitted(0.93f, degrees: -42),
        Brilliant("ovale", Outlines.Ellipse(1, 0.73f), sectors: 8).Fitted(0.98f),
        Brilliant("poire", Outlines.Pear, sectors: 8).Fitted(0.98f),
        StepCut("rectangle", Outlines.Chamfered(1, 0.68f, 0.05f)).Fitted(0.94f),
        Brilliant("trillion", Outlines.Polygon(Outlines.Regular(3), bow: 0.26f), sectors: 6).Fitted(0.97f),
    ];

    /// <summary>A table ringed by star, kite and girdle facets, over a pavilion that meets in a point.</summary>
    private static Cut Brilliant(string name, Outline outline, int sectors, float table = 0.54f, float star = 0.72f)
    {
        // A sector is a float, so halves work and the division keeps its fraction. Outlines repeat
        // after a full turn: with 8 sectors, Star(-1) sits at turn -0.0625, the same place as
        // 0.9375.
        Vector3 At(float sector, float scale, float height) => new(outline(sector / sectors) * scale, height);
        Vector3 Table(int sector) => At(sector, table, 0.3f);
        Vector3 Star(int sector) => At(sector + 0.5f, star, 0.215f);
        Vector3 Lower(int sector) => At(sector + 0.5f, 0.42f, -0.5f);
        Vector3[] Arc(float from) =>
            [.. Enumerable.Range(0, GirdleSteps + 1).Select(step => At(from + 0.5f * step / GirdleSteps, 1, 0))];

        var culet = new Vector3(0, 0, -0.8f);
        Vector3[] tableCorners = [.. Enumerable.Range(0, sectors).Select(Table)];
        List<Facet> facets = [new(tableCorners, isCrown: true)];
        // Each sector adds seven faces: a star, a kite, a pavilion main and two girdle faces above
        // and two below. With the table, 8 sectors make 57.
        for (var i = 0; i < sectors; i++)
        {
            facets.Add(new([Table(i), Star(i), Table(i + 1)], isCrown: true));
            facets.Add(new([Table(i), Star(i - 1), At(i, 1, 0), Star(i)], isCrown: true));
            facets.Add(new([culet, Lower(i - 1), At(i, 1, 0), Lower(i)], isCrown: false));
            // Both halves of the sector meet at i + 0.5, right below Star(i) and above Lower(i),
            // so each fan starts from that shared point.
            foreach (var arc in new[] { Arc(i), Arc(i + 0.5f) })
            {
                facets.Add(new([Star(i), .. arc], isCrown: true));
                facets.Add(new([Lower(i), .. arc], isCrown: false));
            }
        }

        // One point for each arc step, so the girdle polygon runs through the same points as the
        // facets' lower and upper edges.
        var points = sectors * 2 * GirdleSteps;
        return new Cut(name, [.. Enumerable.Range(0, points).Select(i => outline((float)i / points))], [.. facets]);
    }

    /// <summary>Terraces parallel to the girdle, up to a table and down to a keel.</summary>
    private static Cut StepCut(string name, Vector2[] corners)
    {
        // The largest x and y serve as half the size, which holds for an outline centred on the
        // origin.
        var half = corners.Aggregate(Vector2.Max);
        var width = MathF.Min(half.X, half.Y);
        // Heights grow with the shorter half, so that long and square stones get the same slopes.
        Vector3[] Ring(float inset, float height) =>
            [.. corners.Select(corner => new Vector3(Inset(corner, half, width, inset), height * width))];

        Vector3[][] crown = [Ring(0, 0), Ring(0.22f, 0.2f), Ring(0.46f, 0.32f)];
        // The last ring stops just short of 1, where corners would fall together on the keel and
        // faces would lose an edge.
        Vector3[][] pavilion = [Ring(0, 0), Ring(0.36f, -0.42f), Ring(0.7f, -0.72f), Ring(0.999f, -0.93f)];
        Facet table = new(crown[^1], isCrown: true);
        return new Cut(name, corners, [table, .. Terraces(crown, isCrown: true), .. Terraces(pavilion, false)]);
    }

    /// <summary>Shrinks a corner towards the keel: the centre line that is left when a long stone is inset.</summary>
    private static Vector2 Inset(Vector2 corner, Vector2 half, float width, float inset)
    {
        // For half sizes 0.72 and 1 the keel ends at (0, 0.28) and (0, -0.28), and CopySign picks
        // the end on the corner's side. An inset of 0.22 moves (0.72, 0.72) to about (0.56, 0.62).
        // A square stone's keel is a single point.
        var keel = Vector2.CopySign(half - new Vector2(width), corner);
        return Vector2.Lerp(corner, keel, inset);
    }

    private static IEnumerable<Facet> Terraces(Vector3[][] rings, bool isCrown)
    {
        // Pairs each ring with the next one in, so three crown rings give two terraces and four
        // pavilion rings give three.
        foreach (var (outer, inner) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < outer.Length; i++)
            {
                var next = (i + 1) % outer.Length;
                yield return new Facet([outer[i], outer[next], inner[next], inner[i]], isCrown);
            }
        }
    }
}
