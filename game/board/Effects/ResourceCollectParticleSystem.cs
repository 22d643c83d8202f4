/*
 * Moves coin icons along a path computed by hand instead of by particle speed. Play emits icons
 * that each carry a random offset, and OnUpdate places every living icon anew from its progress,
 * SpawnPos, that offset and this object's position. SpawnPos, ParticleCount and ParticleSize
 * therefore have to be set before Play.
 */
using Korva.Engine.Particles;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>Coins that spread from a point of the world, rest, and then fly to where this effect is.</summary>
public sealed class ResourceCollectParticleSystem : GemParticleSystem, ITemplated<ResourceCollectParticleSystem>
{
    public static Template<ResourceCollectParticleSystem> Template { get; } =
        new(nameof(ResourceCollectParticleSystem), Build);

    public required ParticleSystem ResourceIconSystem { get; init; }

    /// <summary>
    /// In the world. It is read each frame as well as at the start, so a change also shifts the
    /// icons still alive.
    /// </summary>
    public Vector2 SpawnPos { get; set; }
    public int ParticleCount { get; set; } = 10;
    public float ParticleSize { get; set; } = 35;

    public float RadialDuration { get; init; } = 0.4f;
    public Curve RadialAnimationCurve { get; init; } = new(new(0, 0, 3), new(1, 1));
    public float MaxRadius { get; init; } = 80;
    public float PauseDuration { get; init; } = 0.12f;
    public float LinearDuration { get; init; } = 0.55f;
    public Curve LinearAnimationCurve { get; init; } = new(new(0, 0, -0.3f), new(1, 1, 2.2f));
    public float LifetimeRandomDelta { get; init; } = 0.5f;

    /// <summary>
    /// The length of the path with no random part: 0.4 + 0.12 + 0.55 = 1.07 by default.
    /// </summary>
    public float FullLifetime => RadialDuration + PauseDuration + LinearDuration;

    /// <summary>Adds icons to those that still fly.</summary>
    public override void Play()
    {
        var random = Host.Current.Random;
        for (var i = 0; i < ParticleCount; i++)
        {
            // The square root spreads the icons evenly over the disc. A draw of 0.25 gives 0.5 *
            // 80 = 40, so a quarter of them fall within half the radius, which holds a quarter of
            // the area.
            var distance = MathF.Sqrt(random.NextSingle()) * MaxRadius;
            ResourceIconSystem.Emit(new Particle
            {
                Position = SpawnPos,
                Size = ParticleSize,
                Lifetime = MathF.Max(0, (random.NextSingle() - 0.5f) * LifetimeRandomDelta + FullLifetime),
                CustomData = new Vector2(distance, 0).Rotated(random.Range(0, 360)),
            });
        }
    }

    protected override void OnUpdate()
    {
        // Progress is scaled to the full path, so each icon passes through all three phases
        // whatever its own lifetime, which is 0.82 to 1.32 by default. A shorter life only makes
        // it faster.
        foreach (ref var icon in ResourceIconSystem.Particles)
            icon.Position = PositionAt(icon.Progress * FullLifetime, SpawnPos + icon.CustomData);
    }

    private static ResourceCollectParticleSystem Build()
    {
        var root = new SceneObject(nameof(ResourceCollectParticleSystem));
        var icons = new SceneObject("Icons", root.Transform);
        icons.Add(new ParticleRenderer { Sprite = Sprite.Load("icons/coin") });
        return root.Add(new ResourceCollectParticleSystem
        {
            ResourceIconSystem = icons.Add(new ParticleSystem
            {
                MaxParticles = 256,
                SimulationSpace = SimulationSpace.World,
                SizeOverLifetime = new Curve(new(0, 0.2f, 8), new(0.18f, 1), new(0.7f, 1), new(1, 0.65f)),
            }),
        });
    }

    /// <summary>
    /// Spreads, rests, then flies. By default a time of 0.46 gives a negative flight, so the icon
    /// rests; 0.795 gives 0.275 / 0.55 = 0.5, halfway through the flight curve. The target is read
    /// live, so icons follow it if it moves.
    /// </summary>
    private Vector2 PositionAt(float time, Vector2 spreadPoint)
    {
        if (time < RadialDuration)
            return Vector2.Lerp(SpawnPos, spreadPoint, RadialAnimationCurve.Evaluate(time / RadialDuration));

        var flight = (time - RadialDuration - PauseDuration) / LinearDuration;
        return flight < 0
            ? spreadPoint
            : Vector2.Lerp(spreadPoint, Transform.Position, LinearAnimationCurve.Evaluate(flight));
    }
}
