namespace Korva.Engine.Particles;

/// <summary>One live particle. Its position, velocity and size are in its system's simulation space.</summary>
public record struct Particle()
{
    public Vector2 Position { get; set; }
    public Vector2 Velocity { get; set; }
    public float Size { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The seconds that the particle lives in all.</summary>
    public float Lifetime { get; set; }

    /// <summary>The seconds that it has lived.</summary>
    public float Age { get; set; }

    /// <summary>A number from 0 to 1, fixed at birth, that sets this particle apart from its siblings.</summary>
    public float Variation { get; set; }

    /// <summary>Free for code that moves particles by itself.</summary>
    public Vector2 CustomData { get; set; }

    /// <summary>The share of its life that the particle has lived, from 0 to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}
