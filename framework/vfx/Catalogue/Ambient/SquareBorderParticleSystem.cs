/*
 * Draws a looping border of sparkles around a rectangle. Build sets up the one system, and
 * SetSize, SetColor and SetEmissionRateRatio adjust it independently of each other.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>A shimmering frame of sparkles.</summary>
public sealed class SquareBorderParticleSystem : GemParticleSystem, ITemplated<SquareBorderParticleSystem>
{
    private const float EmissionRate = 600;

    public static Template<SquareBorderParticleSystem> Template { get; } =
        new(nameof(SquareBorderParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }

    public void SetColor(Color color) => SparklesSystem.SetTwoColors(Color.White, color);

    public void SetSize(Vector2 size)
    {
        // The shape is 15 percent smaller than the size asked for: 200 by 100 gives 170 by 85.
        SparklesSystem.SetShapeScale(0.85f * size);
        // Sparkles scale with the width alone; 200 gives 5 to 11, the range that Build starts
        // with.
        SparklesSystem.SetStartSizeMinMax(new FloatRange(0.025f, 0.055f) * size.X);
    }

    /// <summary>
    /// At a ratio of 1, with lives up to 0.75 seconds, about 450 sparkles can be alive, below the
    /// MaxParticles of 600. A ratio above 1.33 can run into that cap.
    /// </summary>
    public void SetEmissionRateRatio(float ratio) => SparklesSystem.SetEmissionRate(EmissionRate * ratio);

    private static SquareBorderParticleSystem Build()
    {
        var root = new SceneObject(nameof(SquareBorderParticleSystem));
        return root.Add(new SquareBorderParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                MaxParticles = 600,
                EmissionRate = EmissionRate,
                StartLifetime = new(0.35f, 0.75f),
                StartSpeed = new(-5, 14),
                StartSize = new(5, 11),
                StartColor = ParticleStyle.Gold,
                Shape = { Kind = ShapeKind.RectangleBorder, Scale = new(170), RandomPositionAmount = 2 },
            }),
        });
    }
}
