using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>Sparkles and stars that rise along the edge of a gem's card.</summary>
public sealed class GemCardParticleSystem : GemParticleSystem, ITemplated<GemCardParticleSystem>
{
    public static Template<GemCardParticleSystem> Template { get; } = new(nameof(GemCardParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }
    public required ParticleSystem WhiteSparklesSystem { get; init; }

    public void SetWidth(float width) => ForEachSystem(system => system.SetShapeRadius(width / 2));

    public void SetColor(Color color) => SparklesSystem.SetGemSparkleGradients(color);

    private static GemCardParticleSystem Build()
    {
        var root = new SceneObject(nameof(GemCardParticleSystem));
        return root.Add(new GemCardParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                EmissionRate = 30,
                StartLifetime = new(0.9f, 1.7f),
                StartSpeed = new(40, 130),
                StartSize = new(10, 24),
                Shape = { Kind = ShapeKind.Edge, Radius = 80, Spread = 20 },
                Motion = { Drag = 0.8f, Swirl = 25 },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                EmissionRate = 6,
                StartLifetime = new(1.1f, 1.7f),
                StartSpeed = new(70, 140),
                StartSize = new(13, 22),
                StartColor = ParticleStyle.Gold,
                Shape = { Kind = ShapeKind.Edge, Radius = 80, Spread = 20 },
                Motion = { Drag = 0.8f, Swirl = 25 },
            }),
            WhiteSparklesSystem = ParticleStyle.Mote.AddTo(root, "WhiteSparkles", new()
            {
                Loop = true,
                EmissionRate = 36,
                StartLifetime = new(0.6f, 1.5f),
                StartSpeed = new(20, 110),
                StartSize = new(4, 8),
                StartColor = ParticleStyle.Ice,
                Shape = { Kind = ShapeKind.Edge, Radius = 80, Spread = 20 },
                Motion = { Drag = 0.8f, Swirl = 25 },
            }),
        });
    }
}
