namespace Korva.Engine.Particles;

/// <summary>
/// Where particles take a colour from: one colour or gradient, or for each particle its own blend of two. A colour
/// or a gradient converts to a range.
/// </summary>
public sealed record ColorRange
{
    public Color Min { get; private init; } = Color.White;
    public Color Max { get; private init; } = Color.White;
    public Gradient MinGradient { get; private init; } = Gradient.White;
    public Gradient MaxGradient { get; private init; } = Gradient.White;

    public static implicit operator ColorRange(Color color) => Between(color, color);

    public static implicit operator ColorRange(Gradient gradient) => Between(gradient, gradient);

    public static ColorRange Between(Color min, Color max) => new() { Min = min, Max = max };

    public static ColorRange Between(Gradient min, Gradient max) => new() { MinGradient = min, MaxGradient = max };

    /// <param name="time">Where the gradients are read, from 0 to 1.</param>
    /// <param name="blend">From 0 for the lower colour to 1 for the upper.</param>
    public Color Evaluate(float time, float blend) =>
        Color.Lerp(Min * MinGradient.Evaluate(time), Max * MaxGradient.Evaluate(time), blend);
}
