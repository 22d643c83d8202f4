namespace Korva.Engine.Particles;

/// <summary>A value that each particle draws between two bounds. A single number converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    internal float Draw(Random random) => random.Range(Min, Max);
}
