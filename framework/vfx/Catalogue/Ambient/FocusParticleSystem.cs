/*
 * Emits stars without end from a thin ring, and their negative start speed carries them towards
 * its centre. They cover at most about 35 (32 times 1.1) of the default radius of 200, so the
 * middle stays clear. PlayOn sets the ring on a target and starts it.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>A ring of stars that drift in on what the player should look at.</summary>
public sealed class FocusParticleSystem : GemParticleSystem, ITemplated<FocusParticleSystem>
{
    private const float StarsDefaultRate = 80;
    private const float DefaultRadius = 200;

    public static Template<FocusParticleSystem> Template { get; } = new(nameof(FocusParticleSystem), Build);

    public required ParticleSystem StarsSystem { get; init; }

    public void SetRadius(float radius)
    {
        StarsSystem.SetShapeRadius(radius);
        // The rate grows with the ring's length, which keeps the stars equally dense: radius 100
        // gives 40, and 0 gives none.
        StarsSystem.SetEmissionRate(StarsDefaultRate * radius / DefaultRadius);
    }

    public void PlayOn(Transform transform)
    {
        // Placed before playing, so that the first stars appear around the new target.
        SitOn(transform);
        Play();
    }

    private static FocusParticleSystem Build()
    {
        var root = new SceneObject(nameof(FocusParticleSystem));
        return root.Add(new FocusParticleSystem
        {
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                EmissionRate = StarsDefaultRate,
                StartLifetime = new(0.7f, 1.1f),
                StartSpeed = new(-32, -10),
                StartSize = new(11, 24),
                StartColor = ParticleStyle.Gold,
                Shape = { Radius = DefaultRadius, Thickness = 0.04f },
            }),
        });
    }
}
