namespace Korva.UI;

/// <summary>
/// The rows of taps of a popup backdrop's blur. The backdrop has always been three rounds of a narrow nine-tap blur
/// across and upward, each read through the linear filter of the texture before it. The first round across also
/// shrinks the capture and is kept. The others read one grid of texels, so they fold into one wide row of weights for
/// each direction, and two neighbouring weights share one filtered read: two passes where there were five, with the same
/// picture but for the edges, which each round used to clamp.
/// </summary>
internal static class BlurTaps
{
    /// <summary>Room for the widest row, at the screen densities of today; the shader's arrays have this size.</summary>
    public const int Most = 32;

    private const int Rounds = 3;

    private static readonly double[] s_weights = [0.2042, 0.1802, 0.1238, 0.0663, 0.0276];

    /// <summary>The rounds across after the first, as offsets in uv and weights.</summary>
    /// <param name="spacing">The distance between two taps of a round, in uv.</param>
    public static List<Vector2> Across(int width, float spacing) => Paired(Folded(Rounds - 1, spacing * width), width);

    /// <summary>The rounds upward, as offsets in uv and weights.</summary>
    /// <param name="spacing">The distance between two taps of a round, in uv.</param>
    public static List<Vector2> Upward(int height, float spacing) => Paired(Folded(Rounds, spacing * height), height);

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

        return taps.Count <= Most ? taps : throw new InvalidOperationException("The blur is too wide for its shader.");
    }
}
