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
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Duration = 0.05f,
                MaxParticles = 600,
                SimulationSpace = SimulationSpace.World,
                Bursts = [new(0, Emission)],
                StartLifetime = new(0.7f, 1.9f),
                StartSpeed = new(60, 560),
                StartSize = new(7, 20),
                Shape = { Radius = DefaultRadius },
                Motion = { Drag = 2.6f, Gravity = new(0, -60) },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Duration = 0.05f,
                MaxParticles = 600,
                SimulationSpace = SimulationSpace.World,
                Bursts = [new(0, Emission)],
                StartLifetime = new(0.4f, 1.6f),
                StartSpeed = new(160, 700),
                StartSize = new(5, 15),
                StartColor = ParticleStyle.Gold,
                Shape = { Radius = DefaultRadius },
                Motion = { Drag = 2.6f, Gravity = new(0, -60) },
            }),
            WhiteSparklesSystem = ParticleStyle.Mote.AddTo(root, "WhiteSparkles", new()
            {
                Duration = 0.05f,
                MaxParticles = 600,
                SimulationSpace = SimulationSpace.World,
                Bursts = [new(0, Emission)],
                StartLifetime = new(0.5f, 1.7f),
                StartSpeed = new(20, 620),
                StartSize = new(3, 7),
                StartColor = ParticleStyle.Ice,
                Shape = { Radius = DefaultRadius },
                Motion = { Drag = 2.6f, Gravity = new(0, -60) },
            }),
        });
    }
}
