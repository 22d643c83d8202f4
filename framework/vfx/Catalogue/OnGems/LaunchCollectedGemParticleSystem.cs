/*
 * Leaves a trail behind a flying gem with four looping systems in world space, whose particles
 * stay behind as the emitter moves. PlayOn detaches the effect, colours it through SetGem and
 * starts it. It takes no position or size from the gem, so moving the effect along the flight is
 * up to the caller. A ratio given to SetEmissionRateRatio outlasts PlayOn.
 */
using Korva.Engine.Particles;
using Korva.Gems;

namespace Korva.VFX;

/// <summary>The comet tail of a collected gem on its way to the collection.</summary>
public sealed class LaunchCollectedGemParticleSystem : GemParticleSystem, ITemplated<LaunchCollectedGemParticleSystem>
{
    /// <summary>
    /// Build and SetEmissionRateRatio share these rates, 109 particles a second in all, so a ratio
    /// of 1 brings back the trail as built.
    /// </summary>
    private const float ReflectsDefaultRate = 30;
    private const float WhiteDefaultRate = 12;
    private const float SparklesSystemRate = 55;
    private const float StarsSystemRate = 12;

    public static Template<LaunchCollectedGemParticleSystem> Template { get; } =
        new(nameof(LaunchCollectedGemParticleSystem), Build);

    public required ParticleSystem ReflectsSystem { get; init; }
    public required ParticleSystem WhiteReflectsSystem { get; init; }
    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }

    public void PlayOn(Gem gem)
    {
        SitOn(null);
        // Colours are set before the start, so that the first particles do not show those of an
        // earlier gem.
        SetGem(gem);
        Play();
    }

    public void SetGem(Gem gem)
    {
        // Reflects and sparkles carry the gem's colour; white reflects and stars keep the ice and
        // gold from Build.
        ReflectsSystem.SetStartColor(gem.GemInfos.AvgColor);
        SparklesSystem.SetGemSparkleGradients(gem.GemInfos.AvgColor);
    }

    public void SetEmissionRateRatio(float ratio)
    {
        // Worked out from the constants, not from the present rates: 0.5 gives 15, 6, 27.5 and 6
        // however often it is called.
        ReflectsSystem.SetEmissionRate(ReflectsDefaultRate * ratio);
        WhiteReflectsSystem.SetEmissionRate(WhiteDefaultRate * ratio);
        SparklesSystem.SetEmissionRate(SparklesSystemRate * ratio);
        StarsSystem.SetEmissionRate(StarsSystemRate * ratio);
    }

    private static LaunchCollectedGemParticleSystem Build()
    {
        var root = new SceneObject(nameof(LaunchCollectedGemParticleSystem));
        // Emitting radii are fixed at 12 to 16 whatever the gem's size. Gravity is set for
        // reflects and stars, which therefore sag below the path, and not for sparkles and white
        // reflects.
        return root.Add(new LaunchCollectedGemParticleSystem
        {
            ReflectsSystem = ParticleStyle.Shard.AddTo(root, "Reflects", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = ReflectsDefaultRate,
                StartLifetime = new(0.5f, 0.9f),
                StartSpeed = new(20, 70),
                StartSize = new(10, 20),
                Shape = { Radius = 14 },
                Motion = { Drag = 1.5f, Gravity = new(0, -110) },
            }),
            WhiteReflectsSystem = ParticleStyle.Glint.AddTo(root, "WhiteReflects", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = WhiteDefaultRate,
                StartLifetime = new(0.25f, 0.45f),
                StartSize = new(26, 46),
                StartColor = ParticleStyle.Ice,
                Shape = { Radius = 16 },
            }),
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = SparklesSystemRate,
                StartLifetime = new(0.5f, 1),
                StartSpeed = new(10, 55),
                StartSize = new(9, 22),
                Shape = { Radius = 14 },
                Motion = { Drag = 2 },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = StarsSystemRate,
                StartLifetime = new(0.6f, 1),
                StartSpeed = new(30, 80),
                StartSize = new(13, 24),
                StartColor = ParticleStyle.Gold,
                Shape = { Radius = 12 },
                Motion = { Drag = 2, Gravity = new(0, -70) },
            }),
        });
    }
}
