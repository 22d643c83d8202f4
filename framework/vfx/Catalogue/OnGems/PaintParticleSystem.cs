/*
 * Leaves looping sparkles and stars along the path of a moving brush: both systems simulate in
 * world space, so particles stay where they were emitted. The caller sets the colour, moves the
 * object and starts it with the inherited Play. SetEmissionRateRatio and SetDepth apply to both
 * systems, the colour to the sparkles alone.
 */
using Korva.Engine.Particles;
using Korva.Gems;

namespace Korva.VFX;

/// <summary>The sparkles that a brush of a gem's colour leaves behind.</summary>
public sealed class PaintParticleSystem : GemParticleSystem, ITemplated<PaintParticleSystem>
{
    private const float SparklesDefaultRate = 70;
    private const float StarsDefaultRate = 10;

    public static Template<PaintParticleSystem> Template { get; } = new(nameof(PaintParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }

    public void SetGemInfos(GemInfos gemInfos) => SetColor(gemInfos.AvgColor);

    public void SetColor(Color color) => SparklesSystem.SetGemSparkleGradients(color);

    /// <summary>Stops emitting. Live particles always finish their lives, also when asked to clear.</summary>
    public void Stop(bool clear) => Stop();

    public void SetEmissionRateRatio(float ratio)
    {
        // Scaled from the constants, so a ratio of 1 returns to 70 and 10 after any other value,
        // and 0 emits nothing.
        SparklesSystem.SetEmissionRate(SparklesDefaultRate * ratio);
        StarsSystem.SetEmissionRate(StarsDefaultRate * ratio);
    }

    public void SetDepth(string layerName, int sortingOrder)
    {
        SparklesSystem.SetDepth(layerName, sortingOrder);
        // Stars go one step higher to be drawn over the sparkles: order 10 gives 10 and 11, so the
        // effect takes up two orders in its layer.
        StarsSystem.SetDepth(layerName, sortingOrder + 1);
    }

    private static PaintParticleSystem Build()
    {
        var root = new SceneObject(nameof(PaintParticleSystem));
        // Both shapes have a radius of 12, so stars and sparkles leave from the same spot. Gravity
        // is set for the stars alone.
        return root.Add(new PaintParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = SparklesDefaultRate,
                StartLifetime = new(0.6f, 1.1f),
                StartSpeed = new(5, 30),
                StartSize = new(10, 24),
                Shape = { Radius = 12 },
                Motion = { Drag = 2 },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                SimulationSpace = SimulationSpace.World,
                EmissionRate = StarsDefaultRate,
                StartLifetime = new(0.6f, 1),
                StartSpeed = new(15, 45),
                StartSize = new(13, 22),
                StartColor = ParticleStyle.Gold,
                Shape = { Radius = 12 },
                Motion = { Drag = 2, Gravity = new(0, -40) },
            }),
        });
    }
}
