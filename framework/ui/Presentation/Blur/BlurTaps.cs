namespace Korva.UI;

/// <summary>
/// The rows of taps of a popup backdrop's blur. The backdrop has always been three rounds of a narrow nine-tap blur
/// across and upward, each read through the linear filter of the texture before it. The first round across also
/// shrinks the capture and is kept. The others read one grid of texels, so they fold into wide rows of weights, and two
/// neighbouring weights share one filtered read: for each direction one pass where there were several, with the same
/// picture but for the edges, which each round used to clamp. The denser the screen, the more texels a round spans;
/// where folding all rounds would make a row longer than the shader holds, the rounds are spread over more rows, in
/// the order that they are to be drawn. One round alone is never longer than nine reads.
/// </summary>
internal static class BlurTaps
{
    /// <summary>The most taps in a row; the shader's array of taps has this size.</summary>
    public const int Most = 32;

    private const int Rounds = 3;

    private static readonly double[] s_weights = [0.2042, 0.1802, 0.1238, 0.0663, 0.0276];

    /// <summary>The rounds across after the first, as rows of offsets in uv and weights.</summary>
    /// <param name="spacing">The distance between two taps of a round, in uv.</param>
    public static List<List<Vector2>> Across(int width, float spacing) => Rows(Rounds - 1, spacing * width, width);

    /// <summary>The rounds upward, as rows of offsets in uv and weights.</summary>
    /// <param name="spacing">The distance between two taps of a round, in uv.</param>
    public static List<List<Vector2>> Upward(int height, float spacing) => Rows(Rounds, spacing * height, height);

    /// <summary>As many rounds in each row as fit in it.</summary>
    private static List<List<Vector2>> Rows(int rounds, double spacing, int texels)
    {
        var rows = new List<List<Vector2>>();
        for (var left = rounds; left > 0;)
        {
            var (taken, row) = (left, Paired(Folded(left, spacing), texels));
            while (row.Count > Most)
                row = Paired(Folded(--taken, spacing), texels);
            rows.Add(row);
            left -= taken;
        }

        return rows;
    }

    /// <summary>The weight of each texel, by its offset, in the result of some rounds at one texel.</summary>
    private static SortedDictionary<int, double> Folded(int rounds, double spacing)
    {
        var weights = new SortedDictionary<int, double> { [0] = 1 };
        for (var round = 0; round < rounds; round++)
        {
            var next = new SortedDictionary<int, double>();
            foreach (var (texel, weight) in weights)
            {
                foreach (var (source, share) in Round(texel, spacing))
                    next[source] = next.GetValueOrDefault(source) + weight * share;
            }

            weights = next;
        }

        return weights;
    }

    /// <summary>The share of each texel in one round's result at another, as the linear filter reads them.</summary>
    private static IEnumerable<(int Texel, double Share)> Round(int centre, double spacing)
    {
        for (var tap = 1 - s_weights.Length; tap < s_weights.Length; tap++)
        {
            var position = centre + tap * spacing;
            var below = (int)Math.Floor(position);
            var (weight, above) = (s_weights[Math.Abs(tap)], position - below);
            yield return (below, weight * (1 - above));
            yield return (below + 1, weight * above);
        }
    }

    /// <summary>Each read falls between two neighbouring texels, where the filter shares it out in their ratio.</summary>
    private static List<Vector2> Paired(SortedDictionary<int, double> weights, int texels)
    {
        var (taps, pending) = (new List<Vector2>(), weights.Where(pair => pair.Value > 0).ToList());
        for (var i = 0; i < pending.Count; i++)
        {
            var (texel, weight) = pending[i];
            var pairs = i + 1 < pending.Count && pending[i + 1].Key == texel + 1;
            var next = pairs ? pending[++i].Value : 0;
            taps.Add(new Vector2((float)((texel + next / (weight + next)) / texels), (float)(weight + next)));
        }

        return taps;
    }
}
