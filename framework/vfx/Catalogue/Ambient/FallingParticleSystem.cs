/*
 * Runs two looping emitters, many sparkles and fewer, larger stars, from edges of the same radius,
 * direction and spread. Rates and lifetimes keep roughly 70 sparkles and 27 stars in the air: 26
 * times a mean life of 2.75, and 9 times 3. No layer is kept in a property, as SetRadius goes
 * through ForEachSystem.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>A curtain of sparkles and stars that sinks from a level line.</summary>
public sealed class FallingParticleSystem : GemParticleSystem, ITemplated<FallingParticleSystem>
{
    public static Template<FallingParticleSystem> Template { get; } = new(nameof(FallingParticleSystem), Build);

    /// <summary>
    /// Leaves the emission rates as they are, so a wider curtain is also a thinner one.
    /// </summary>
    public void SetRadius(float radius) => ForEachSystem(system => system.SetShapeRadius(radius));

    /// <summary>
    /// Rotation 180 turns the edge's direction from up to down, and gravity then speeds the fall.
    /// </summary>
    private static FallingParticleSystem Build()
    {
        var root = new SceneObject(nameof(FallingParticleSystem));
        ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
        {
            Loop = true,
            EmissionRate = 26,
            StartLifetime = new(2, 3.5f),
            StartSpeed = new(50, 130),
            StartSize = new(9, 22),
            StartColor = ParticleStyle.Ice,
            Shape = { Kind = ShapeKind.Edge, Radius = 190, Rotation = 180, Spread = 24 },
            Motion = { Swirl = 20, Gravity = new(0, -25) },
        });
        ParticleStyle.Star.AddTo(root, "Stars", new()
        {
            Loop = true,
            EmissionRate = 9,
            StartLifetime = new(2.5f, 3.5f),
            StartSpeed = new(70, 140),
            StartSize = new(13, 26),
            StartColor = ParticleStyle.Gold,
            Shape = { Kind = ShapeKind.Edge, Radius = 190, Rotation = 180, Spread = 24 },
            Motion = { Swirl = 15, Gravity = new(0, -35) },
        });
        return root.Add(new FallingParticleSystem());
    }
}
