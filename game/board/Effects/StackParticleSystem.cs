/*
 * Sends a short run of golden stars up a tube. Build sets the timing and turns the emitting edge
 * upright, while SetSize fits that edge and its speed to the tube, so it has to be called before
 * the effect plays.
 */
using Korva.Engine.Particles;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>The stars that run up a tube when gems are sent to it.</summary>
public sealed class StackParticleSystem : GemParticleSystem, ITemplated<StackParticleSystem>
{
    public static Template<StackParticleSystem> Template { get; } = new(nameof(StackParticleSystem), Build);

    public required ParticleSystem StarsSystem { get; init; }

    public void SetSize(Vector2 size)
    {
        var shape = StarsSystem.Shape;
        // Half the height each way from a centre at half the height covers the tube from foot to
        // mouth.
        shape.Radius = size.Y * 0.5f;
        shape.Position = new Vector2(0, size.Y * 0.5f);
        shape.RandomPositionAmount = size.X * 0.5f;
        // Covers one height in the Duration of 0.4, as 2.5 * 0.4 = 1: a tube 400 high gets a speed
        // of 1000. A new Duration needs a new factor.
        shape.RadiusSpeed = size.Y * 2.5f;
    }

    public void SetDepth(string layerName, int sortingOrder) => StarsSystem.SetDepth(layerName, sortingOrder + 2);

    private static StackParticleSystem Build()
    {
        var root = new SceneObject(nameof(StackParticleSystem));
        return root.Add(new StackParticleSystem
        {
            StarsSystem = ParticleStyle.Sparkle.AddTo(root, "Stars", new()
            {
                // One run from the foot to the mouth, at the speed that SetSize gives.
                Duration = 0.4f,
                EmissionRate = 45,
                StartLifetime = new(0.35f, 0.65f),
                StartSize = new(28, 58),
                StartColor = ParticleStyle.Gold,
                Shape = { Kind = ShapeKind.Edge, Rotation = 90 },
                Motion = { Drift = new(0, 70) },
            }),
        });
    }
}
