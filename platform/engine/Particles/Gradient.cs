/*
 * Samples colour and opacity independently: the constructor sorts both key lists once, and
 * Evaluate runs the same piecewise search over each, then replaces the sampled colour's own alpha
 * with the sampled opacity.
 */
namespace Korva.Engine.Particles;

/// <summary>A colour over the times 0 to 1, with separate keys for hue and opacity, given in any order.</summary>
public sealed class Gradient(
    IEnumerable<(Color Color, float Time)> colorKeys, IEnumerable<(float Alpha, float Time)> alphaKeys)
{
    /// <summary>
    /// OrderBy is stable, so keys that share a time keep the order they were given in.
    /// </summary>
    private readonly (Color Value, float Time)[] _colors = [.. colorKeys.OrderBy(key => key.Time)];
    private readonly (float Value, float Time)[] _alphas = [.. alphaKeys.OrderBy(key => key.Time)];

    public static Gradient White { get; } = new([], []);

    public IReadOnlyList<(float Alpha, float Time)> AlphaKeys => _alphas;

    /// <summary>White, with an opacity that follows the keys.</summary>
    public static Gradient Fade(params (float Alpha, float Time)[] alphaKeys) => new([], alphaKeys);

    public Color Evaluate(float time) =>
        Sample(_colors, time, Color.White, Color.Lerp) with { A = Sample(_alphas, time, 1, float.Lerp) };

    private static T Sample<T>((T Value, float Time)[] keys, float time, T fallback, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0)
            return fallback;

        // A time equal to a key's moves on to the next segment: with keys at 0, 0.5, 0.5 and 1,
        // time 0.5 starts from the second 0.5 key, giving a hard step.
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return lerp(from.Value, to.Value, MathUtil.InverseLerp(from.Time, to.Time, time));
        }

        return keys[^1].Value;
    }
}
