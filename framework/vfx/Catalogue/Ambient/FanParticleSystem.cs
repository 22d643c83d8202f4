/*
 * Sprays two short streams over a single flash. The flare is one particle that lives 0.5, while
 * sparkles and stars pour out for 0.2 and 0.15, so the last of them is gone at about 1.55 (0.15 +
 * 1.4). Build keeps each layer in a property, and SetColor works on the sparkles through theirs.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>A flash from which sparkles and stars spray upwards.</summary>
public sealed class FanParticleSystem : GemParticleSystem, ITemplated<FanParticleSystem>
{
    public static Template<FanParticleSystem> Template { get; } = new(nameof(FanParticleSystem), Build);

    public required ParticleSystem FlareSystem { get; init; }
    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }

    /// <summary>
    /// Build gives the sparkles no StartColor, so this is where they get a tint; flare and stars
    /// stay gold.
    /// </summary>
    public void SetColor(Color color) => SparklesSystem.SetGemSparkleGradients(color);

    /// <summary>
    /// The streams emit by rate over their duration: 260 times 0.2 is 52 sparkles, and 90 times
    /// 0.15 is some 13 stars. Both share edge, spread, drag and gravity, so they rise and fall as
    /// one spray.
    /// </summary>
    private static FanParticleSystem Build()
    {
        var root = new SceneObject(nameof(FanParticleSystem));
        return root.Add(new FanParticleSystem
        {
            FlareSystem = ParticleStyle.Flare.AddTo(root, "Flare", new()
            {
                Duration = 0.05f,
                Bursts = [new(0, 1)],
                StartLifetime = 0.5f,
                StartSize = 220,
                StartColor = ParticleStyle.Gold,
            }),
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Duration = 0.2f,
                EmissionRate = 260,
                StartLifetime = new(0.7f, 1.3f),
                StartSpeed = new(130, 460),
                StartSize = new(10, 24),
                Shape = { Kind = ShapeKind.Edge, Radius = 6, Spread = 85 },
                Motion = { Drag = 2.4f, Gravity = new(0, -170) },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Duration = 0.15f,
                EmissionRate = 90,
                StartLifetime = new(0.9f, 1.4f),
                StartSpeed = new(240, 480),
                StartSize = new(15, 28),
                StartColor = ParticleStyle.Gold,
                Shape = { Kind = ShapeKind.Edge, Radius = 6, Spread = 85 },
                Motion = { Drag = 2.4f, Gravity = new(0, -170) },
            }),
        });
    }
}
