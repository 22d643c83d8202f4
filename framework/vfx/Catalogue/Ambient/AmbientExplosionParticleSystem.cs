/*
 * Fires three layers of particles, each in a single burst at time 0, and lets drag and gravity
 * slow and sink them. Build makes the layers through Emitter, which gives them the same burst,
 * shape and motion. The setters retune the layers through ForEachSystem, except SetColor, which
 * touches the sparkles and leaves the stars and motes in their own colours. ResetValues puts back
 * speed, radius, burst size and simulation space, but not the colour.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>A firework of sparkles and stars that fills the screen.</summary>
public sealed class AmbientExplosionParticleSystem : GemParticleSystem, ITemplated<AmbientExplosionParticleSystem>
{
    private const float Emission = 300;
    private const float DefaultRadius = 60;

    public static Template<AmbientExplosionParticleSystem> Template { get; } =
        new(nameof(AmbientExplosionParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }
    public required ParticleSystem WhiteSparklesSystem { get; init; }

    public void SetColor(Color color) => SparklesSystem.SetGemSparkleGradients(color);

    /// <summary>
    /// Replaces the burst that Emitter put at index 0, so that entry must stay in the list. A ratio
    /// of 0.5 gives 150 particles per layer; 2 gives 600, which is MaxParticles.
    /// </summary>
    public void SetEmissionRateRatio(float ratio) =>
        ForEachSystem(system => system.Bursts[0] = new Burst(0, Emission * ratio));

    public void SetRadius(float radius) => ForEachSystem(system => system.SetShapeRadius(radius));

    public void SetSpeedMultiplier(float speed) =>
        ForEachSystem(system => system.SetParticleSpeedModifierMultiplier(speed));

    public void ResetValues()
    {
        SetSpeedMultiplier(1);
        SetRadius(DefaultRadius);
        SetEmissionRateRatio(1);
        this.SetSimulationSpace(SimulationSpace.World);
    }

    private static AmbientExplosionParticleSystem Build()
    {
        var root = new SceneObject(nameof(AmbientExplosionParticleSystem));
        return root.Add(new AmbientExplosionParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", Emitter(
                lifetime: new(0.7f, 1.9f), speed: new(60, 560), size: new(7, 20), Color.White)),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", Emitter(
                lifetime: new(0.4f, 1.6f), speed: new(160, 700), size: new(5, 15), ParticleStyle.Gold)),
            WhiteSparklesSystem = ParticleStyle.Mote.AddTo(root, "WhiteSparkles", Emitter(
                lifetime: new(0.5f, 1.7f), speed: new(20, 620), size: new(3, 7), ParticleStyle.Ice)),
        });
    }

    /// <summary>
    /// Layers differ only in lifetime, speed, size and colour. The nested braces of Shape and
    /// Motion set members of the objects the system already has, so what is not named there keeps
    /// its default.
    /// </summary>
    private static ParticleSystem Emitter(
        FloatRange lifetime, FloatRange speed, FloatRange size, ColorRange color) => new()
        {
            Duration = 0.05f,
            MaxParticles = 600,
            SimulationSpace = SimulationSpace.World,
            Bursts = [new(0, Emission)],
            StartLifetime = lifetime,
            StartSpeed = speed,
            StartSize = size,
            StartColor = color,
            Shape = { Radius = DefaultRadius },
            Motion = { Drag = 2.6f, Gravity = new(0, -60) },
        };
}
