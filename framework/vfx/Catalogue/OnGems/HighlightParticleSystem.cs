/*
 * Runs looping sparkles and stars from one of two shapes. SetGem selects the gem's mesh and
 * SetRadius a circle; both write Shape.Kind on the two systems, so the later call wins. PlayOn
 * attaches the effect to a gem, calls SetGem and starts it. For a circle the caller uses
 * SetRadius, SetColor and the inherited Play instead, since PlayOn would switch back to the mesh.
 */
using Korva.Engine.Particles;
using Korva.Gems;

namespace Korva.VFX;

/// <summary>Sparkles and stars that rise from a gem, or from a circle, to draw the eye to it.</summary>
public sealed class HighlightParticleSystem : GemParticleSystem, ITemplated<HighlightParticleSystem>
{
    public static Template<HighlightParticleSystem> Template { get; } = new(nameof(HighlightParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem StarsSystem { get; init; }

    public void PlayOn(Gem gem)
    {
        SitOn(gem.Transform);
        SetGem(gem);
        Play();
    }

    public void SetGem(Gem gem)
    {
        // Undoes the circle that SetRadius may have left on a reused effect.
        ForEachSystem(system => system.Shape.Kind = ShapeKind.Mesh);
        SparklesSystem.SetMesh(gem.Mesh, gem.Size);
        StarsSystem.SetMesh(gem.Mesh, gem.Size);
        // The stars are left out and stay gold.
        SetColor(gem.GemInfos.AvgColor);
    }

    /// <summary>Sparkles start white and take on the colour.</summary>
    public void SetColor(Color color) => SparklesSystem.SetColorOverLifetime(
        [(color, 0.4f), (Color.White, 0)], [(color.ColorParticleMinInHSV(), 0.4f), (Color.White, 0)]);

    public void SetRadius(float radius) => ForEachSystem(system =>
    {
        system.Shape.Kind = ShapeKind.Circle;
        // With the scale at 1 the radius alone decides the circle's size, also after use on a gem.
        system.SetShapeScale(1);
        system.SetShapeRadius(radius);
    });

    private static HighlightParticleSystem Build()
    {
        var root = new SceneObject(nameof(HighlightParticleSystem));
        // Both systems get a radius of 36 but no shape kind, which SetGem or SetRadius chooses.
        return root.Add(new HighlightParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Loop = true,
                EmissionRate = 26,
                StartLifetime = new(0.7f, 1.2f),
                StartSpeed = new(15, 45),
                StartSize = new(10, 24),
                Shape = { Radius = 36 },
                Motion = { Drag = 1, Drift = new(0, 16) },
            }),
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                EmissionRate = 5,
                StartLifetime = new(0.9f, 1.3f),
                StartSpeed = new(30, 55),
                StartSize = new(14, 22),
                StartColor = ParticleStyle.Gold,
                Shape = { Radius = 36 },
                Motion = { Drag = 1, Drift = new(0, 22) },
            }),
        });
    }
}
