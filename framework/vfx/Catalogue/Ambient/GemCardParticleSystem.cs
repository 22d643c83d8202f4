/*
 * Builds a looping effect from three particle systems, coloured sparkles, gold stars and small
 * white sparkles, that stream off an edge. Build puts them under one root with the settings that
 * Emitter has in common for them, and Template wraps that builder. An instance is fitted to a card
 * with SetWidth and tinted with SetColor, in either order, as the two touch different settings.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>Sparkles and stars that rise along the edge of a gem's card.</summary>
public sealed class GemCardParticleSystem : GemParticleSystem, ITemplated<GemCardParticleSystem>
{
    public static Template<GemCardParticleSystem> Template { get; } = new(nameof(GemCardParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }
    public required ParticleSystem WhiteSparklesSystem { get; init; }

    /// <summary>
    /// An edge reaches its radius to either side of the centre, hence the half: a width of 160
    /// gives 80, the radius that Emitter starts with.
    /// </summary>
    public void SetWidth(float width) => ForEachSystem(system => system.SetShapeRadius(width / 2));

    /// <summary>
    /// Stars and white sparkles keep the colours given in Build.
    /// </summary>
    public void SetColor(Color color) => SparklesSystem.SetGemSparkleGradients(color);

    private static GemCardParticleSystem Build()
    {
        var root = new SceneObject(nameof(GemCardParticleSystem));
        return root.Add(new GemCardParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", Emitter(
                rate: 30, lifetime: new(0.9f, 1.7f), speed: new(40, 130), size: new(10, 24), Color.White)),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", Emitter(
                rate: 6, lifetime: new(1.1f, 1.7f), speed: new(70, 140), size: new(13, 22), ParticleStyle.Gold)),
            WhiteSparklesSystem = ParticleStyle.Mote.AddTo(root, "WhiteSparkles", Emitter(
                rate: 36, lifetime: new(0.6f, 1.5f), speed: new(20, 110), size: new(4, 8), ParticleStyle.Ice)),
        });
    }

    /// <summary>
    /// Returns a new system on each call, so a later change to one shape leaves the others alone.
    /// </summary>
    private static ParticleSystem Emitter(
        float rate, FloatRange lifetime, FloatRange speed, FloatRange size, ColorRange color) => new()
        {
            Loop = true,
            EmissionRate = rate,
            StartLifetime = lifetime,
            StartSpeed = speed,
            StartSize = size,
            StartColor = color,
            Shape = { Kind = ShapeKind.Edge, Radius = 80, Spread = 20 },
            Motion = { Drag = 0.8f, Swirl = 25 },
        };
}
