/*
 * Celebrates a completed tube with four particle systems that Build hangs under one root. SetColor
 * and SetDepth pass a colour and a place in the drawing order on to them, so a caller handles the
 * burst as one effect. Each system emits only in short bursts within the first 0.2.
 */
using Korva.Engine.Particles;
using Korva.Gems;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>The burst over the mouth of a completed tube: a flash, rays, and a fountain of stars.</summary>
public sealed class StackCompleteParticleSystem : GemParticleSystem, ITemplated<StackCompleteParticleSystem>
{
    public static Template<StackCompleteParticleSystem> Template { get; } =
        new(nameof(StackCompleteParticleSystem), Build);

    public required ParticleSystem StarsSystem { get; init; }
    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem RaySystem { get; init; }
    public required ParticleSystem FlashSystem { get; init; }

    public void SetGemInfos(GemInfos gemInfos) => SetColor(gemInfos.AvgColor);

    /// <summary>
    /// The stars are left out on purpose of colour: they keep the gold that Build gives them
    /// whatever the gem.
    /// </summary>
    public void SetColor(Color color)
    {
        RaySystem.SetColor(color);
        FlashSystem.SetColor(color);
        SparklesSystem.SetGemSparkleGradients(color);
    }

    /// <summary>
    /// Takes up three orders from the one given. With 90, the rays and the flash lie at 90, the
    /// sparkles at 91 and the stars in front at 92, so whatever should cover the burst needs more
    /// than 92.
    /// </summary>
    public void SetDepth(string layerName, int sortingOrder)
    {
        StarsSystem.SetDepth(layerName, sortingOrder + 2);
        SparklesSystem.SetDepth(layerName, sortingOrder + 1);
        RaySystem.SetDepth(layerName, sortingOrder);
        FlashSystem.SetDepth(layerName, sortingOrder);
    }

    /// <summary>
    /// Makes 16 stars and 36 sparkles in two bursts each, 12 rays and one flash. A second burst has
    /// to start within its system's Duration, so the two change together. The stars last longest:
    /// the second burst at 0.12 plus a lifetime of up to 1.3 ends by 1.42.
    /// </summary>
    private static StackCompleteParticleSystem Build()
    {
        var root = new SceneObject(nameof(StackCompleteParticleSystem));
        return root.Add(new StackCompleteParticleSystem
        {
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Duration = 0.2f,
                Bursts = [new(0, 10), new(0.12f, 6)],
                StartLifetime = new(0.8f, 1.3f),
                StartSpeed = new(600, 1250),
                StartSize = new(46, 84),
                StartColor = ParticleStyle.Gold,
                Shape = { Kind = ShapeKind.Edge, Radius = 30, Spread = 100 },
                Motion = { Drag = 2.6f, Gravity = new(0, -900) },
            }),
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Duration = 0.2f,
                Bursts = [new(0, 24), new(0.1f, 12)],
                StartLifetime = new(0.6f, 1.3f),
                StartSpeed = new(250, 1000),
                StartSize = new(34, 72),
                Shape = { Radius = 30 },
                Motion = { Drag = 3.6f, Gravity = new(0, -260) },
            }),
            RaySystem = ParticleStyle.Ray.AddTo(root, "Rays", new()
            {
                Duration = 0.05f,
                Bursts = [new(0, 12)],
                StartLifetime = new(0.6f, 0.95f),
                StartSize = new(60, 105),
            }),
            FlashSystem = ParticleStyle.Flare.AddTo(root, "Flash", new()
            {
                Duration = 0.05f,
                Bursts = [new(0, 1)],
                StartLifetime = 0.55f,
                StartSize = 620,
            }),
        });
    }
}
