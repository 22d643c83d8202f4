/*
 * Emits the trail of a dragged gem from five looping systems. They simulate in world space, so
 * particles stay where they were emitted and a wake forms as the object moves. SetGemInfos passes
 * a gem's colour to SetColor and a radius to SetSize, while SetEmissionRateRatio thins or thickens
 * the trail. None of these starts or moves the effect: that is left to the caller, through the
 * inherited Play and the transform.
 */
using Korva.Engine.Particles;
using Korva.Gems;

namespace Korva.VFX;

/// <summary>The wake of coloured mist, dust and stars behind a gem that is dragged.</summary>
public sealed class DragTrailParticleSystem : GemParticleSystem, ITemplated<DragTrailParticleSystem>
{
    /// <summary>
    /// Rates at a ratio of 1, in particles a second, 165 in all. Build and SetEmissionRateRatio
    /// both use them, so a ratio of 1 restores the trail as built.
    /// </summary>
    private const float SmokeDefaultRate = 45;
    private const float FlareDefaultRate = 5;
    private const float DustDefaultRate = 70;
    private const float SparklesDefaultRate = 36;
    private const float StarsDefaultRate = 9;

    public static Template<DragTrailParticleSystem> Template { get; } = new(nameof(DragTrailParticleSystem), Build);

    public required ParticleSystem SmokeSystem { get; init; }
    public required ParticleSystem FlareSystem { get; init; }
    public required ParticleSystem DustSystem { get; init; }
    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }

    public void SetGemInfos(Gem gem)
    {
        SetColor(gem.GemInfos.AvgColor);
        // Taking the shorter side keeps the emitting area within a long, thin gem: 80 by 60 gives
        // a radius of 18.
        SetSize(0.3f * MathF.Min(gem.Size.X, gem.Size.Y));
    }

    public void SetColor(Color color)
    {
        // Dust and smoke take this derived colour alone, while the sparkles get it beside the
        // plain one. Flares and stars keep the ice and gold from Build.
        var tint = color.ColorParticleMinInHSV();
        DustSystem.SetStartColor(tint);
        SmokeSystem.SetStartColor(tint);
        SparklesSystem.SetGemSparkleGradients(color, tint);
    }

    public void SetSize(float radius) => ForEachSystem(system => system.SetShapeRadius(radius));

    public void SetEmissionRateRatio(float ratio)
    {
        // Computed from the constants, so successive ratios do not multiply: 0.5 and then 2 ends
        // at 90 for the smoke, not 45. A ratio of 0 emits nothing.
        SmokeSystem.SetEmissionRate(SmokeDefaultRate * ratio);
        FlareSystem.SetEmissionRate(FlareDefaultRate * ratio);
        DustSystem.SetEmissionRate(DustDefaultRate * ratio);
        SparklesSystem.SetEmissionRate(SparklesDefaultRate * ratio);
        StarsSystem.SetEmissionRate(StarsDefaultRate * ratio);
    }

    private static DragTrailParticleSystem Build()
    {
        var root = new SceneObject(nameof(DragTrailParticleSystem));
        // Smoke, dust and sparkles get no colour here, so SetColor or SetGemInfos belongs before
        // Play.
        return root.Add(new DragTrailParticleSystem
        {
            SmokeSystem = ParticleStyle.Smoke.AddTo(root, "Smoke", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = SmokeDefaultRate,
                StartLifetime = new(0.5f, 0.8f),
                StartSpeed = new(4, 18),
                StartSize = new(36, 58),
            }),
            FlareSystem = ParticleStyle.Glint.AddTo(root, "Flare", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = FlareDefaultRate,
                StartLifetime = new(0.3f, 0.5f),
                StartSize = new(26, 42),
                StartColor = ParticleStyle.Ice,
            }),
            DustSystem = ParticleStyle.Mote.AddTo(root, "Dust", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = DustDefaultRate,
                StartLifetime = new(0.5f, 1.1f),
                StartSpeed = new(8, 45),
                StartSize = new(4, 9),
                Motion = { Drag = 1.5f, Gravity = new(0, -40) },
            }),
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = SparklesDefaultRate,
                StartLifetime = new(0.5f, 0.9f),
                StartSpeed = new(10, 50),
                StartSize = new(10, 22),
                Motion = { Drag = 2, Gravity = new(0, -30) },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = StarsDefaultRate,
                StartLifetime = new(0.6f, 1),
                StartSpeed = new(20, 60),
                StartSize = new(12, 22),
                StartColor = ParticleStyle.Gold,
                Motion = { Drag = 1.5f, Gravity = new(0, -90) },
            }),
        });
    }
}
