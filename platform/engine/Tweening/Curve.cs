namespace Korva.Engine.Tweening;

/// <summary>An authored value over time: smooth between its keys, level before the first and after the last.</summary>
public sealed class Curve
{
    private readonly Key[] _keys;

    public Curve(params Key[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        _keys = [.. keys.OrderBy(key => key.Time)];
    }

    /// <summary>The time of the last key.</summary>
    internal float Length => _keys[^1].Time;

    /// <summary>A straight line over the times 0 to 1.</summary>
    public static Curve Linear(float from, float to) => new(new Key(0, from, to - from), new Key(1, to, to - from));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        var blend = t * t * (3 - 2 * t);
        return from.Value + (to.Value - from.Value) * blend + span * t * rest * (from.Slope * rest - to.Slope * t);
    }

    /// <summary>A point that the curve passes through, with its slope there.</summary>
    public readonly record struct Key(float Time, float Value, float Slope = 0);
}
