/*
 * Draws a ribbon and two kinds of glitter behind a moving object. PlayBehind places the effect on
 * its leader, sets the ribbon's width and starts it all; Play and Stop switch the ribbon together
 * with the particles. The glitter is simulated in the world, so it stays where it was shed while
 * the effect moves on.
 */
using Korva.Engine.Particles;
using Korva.Gems;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>The ribbon of light and the glitter that a gem leaves behind it in flight.</summary>
public sealed class TrailParticleSystem : GemParticleSystem, ITemplated<TrailParticleSystem>
{
    /// <summary>
    /// Shared by Build and SetEmissionRateRatio, so that a ratio of 1 gives back the rate that the
    /// system was built with.
    /// </summary>
    private const float SparklesDefaultRate = 50;
    private const float StarsDefaultRate = 12;

    public static Template<TrailParticleSystem> Template { get; } = new(nameof(TrailParticleSystem), Build);

    public required TrailRenderer TrailRenderer { get; init; }
    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }

    public void SetGemInfos(GemInfos gemInfos) => SetColor(gemInfos.AvgColor);

    /// <summary>
    /// Tints the ribbon and the sparkles; the stars stay gold. The ribbon's tail gets the same
    /// colour put twice through ColorParticleMinInHSV, at half opacity.
    /// </summary>
    public void SetColor(Color color)
    {
        TrailRenderer.StartColor = color;
        TrailRenderer.EndColor = color.ColorParticleMinInHSV().ColorParticleMinInHSV() with { A = 0.5f };
        SparklesSystem.SetGemSparkleGradients(color);
    }

    /// <summary>Follows something of that width.</summary>
    public void PlayBehind(Transform leader, float width)
    {
        // Moves to the leader before the ribbon starts to emit, so that no streak is drawn from
        // the old place.
        SitOn(leader);
        TrailRenderer.Width = width;
        Play();
    }

    public override void Play()
    {
        base.Play();
        TrailRenderer.Emitting = true;
    }

    public override void Stop()
    {
        base.Stop();
        TrailRenderer.Emitting = false;
    }

    /// <summary>
    /// Scales the glitter only: 0.5 gives 25 sparkles and 6 stars, 0 gives none, and the ribbon
    /// goes on as before.
    /// </summary>
    public void SetEmissionRateRatio(float rateRatio)
    {
        SparklesSystem.SetEmissionRate(SparklesDefaultRate * rateRatio);
        StarsSystem.SetEmissionRate(StarsDefaultRate * rateRatio);
    }

    public void SetDepth(string layerName, int sortingOrder)
    {
        (TrailRenderer.SortingLayer, TrailRenderer.SortingOrder) = (layerName, sortingOrder);
        SparklesSystem.SetDepth(layerName, sortingOrder + 1);
        StarsSystem.SetDepth(layerName, sortingOrder + 2);
    }

    private static TrailParticleSystem Build()
    {
        var root = new SceneObject(nameof(TrailParticleSystem));
        var ribbon = new TrailRenderer { Sprite = ParticleStyle.Ribbon, Material = ParticleStyle.Light };
        return root.Add(new TrailParticleSystem
        {
            TrailRenderer = root.Add(ribbon),
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", Glitter(SparklesDefaultRate, Color.White)),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", Glitter(StarsDefaultRate, ParticleStyle.Gold)),
        });
    }

    /// <summary>
    /// At the full sparkle rate, 50 * 0.6 = 30 particles can be alive at once, just under the limit
    /// of 32. A higher rate or a longer lifetime needs a higher limit.
    /// </summary>
    private static ParticleSystem Glitter(float rate, ColorRange color) => new()
    {
        Loop = true,
        MaxParticles = 32,
        SimulationSpace = SimulationSpace.World,
        EmissionRate = rate,
        StartLifetime = new(0.3f, 0.6f),
        StartSpeed = new(20, 110),
        StartSize = new(24, 50),
        StartColor = color,
        Shape = { Radius = 34 },
        Motion = { Drag = 3, Gravity = new(0, -60) },
    };
}
