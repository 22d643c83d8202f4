/*
 * Throws off one burst of sparkles and highlights from the mesh of a gem. PlayOn places the
 * effect, SetGem fits mesh, colours and burst counts to the gem, and Play fires the burst.
 * UpdateEmission works out the counts from Density, the gem's width and the screen scale, so
 * Density has to be set before PlayOn or SetGem to have effect.
 */
using Korva.Engine.Particles;
using Korva.Gems;

namespace Korva.VFX;

/// <summary>The puff of sparkles that a gem gives off when it is knocked.</summary>
public sealed class DropGemParticleSystem : GemParticleSystem, ITemplated<DropGemParticleSystem>
{
    // The counts hold for a gem of this width.
    private const float DefaultKorvSize = 73;
    private const float SparklesEmission = 20;
    private const float HighlightsEmission = 5;

    private static readonly FloatRange s_sparklesStartSize = new(11, 26);
    private static readonly FloatRange s_highlightsStartSize = new(24, 44);

    public static Template<DropGemParticleSystem> Template { get; } = new(nameof(DropGemParticleSystem), Build);

    public required ParticleSystem SparklesSystem { get; init; }
    public required ParticleSystem HighlightsSystem { get; init; }

    /// <summary>Multiplies the burst counts.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Bursts on the gem, and either rides along with it or stays where the gem is now.</summary>
    public void PlayOn(Gem gem, bool attachToGem)
    {
        SitOn(attachToGem ? gem.Transform : null);
        // An attached effect gets its place from SitOn; a detached one copies the gem's.
        if (!attachToGem)
            (Transform.Position, Transform.Rotation) = (gem.Transform.Position, gem.Transform.Rotation);

        SetGem(gem);
        Play();
    }

    public void SetGem(Gem gem)
    {
        var color = gem.GemInfos.AvgColor;
        SparklesSystem.SetMesh(gem.Mesh, gem.Size);
        HighlightsSystem.SetMesh(gem.Mesh, gem.Size);
        // The width alone sets the amount: a gem 146 wide gives a scale of 2.
        UpdateEmission(gem.Size.X / DefaultKorvSize);
        SparklesSystem.SetStartColor(color.ColorParticleMinInHSV(), color);
        HighlightsSystem.SetStartColor(color, Color.White);
    }

    public void UpdateEmission(float scale)
    {
        // Density is read here and not when it is set. With a scale of 2 and the other factors at
        // 1, the bursts are 40 sparkles and 10 highlights.
        var factor = Density * scale * VFXManager.Instance.ScreenScale;
        // Overwrites the burst at index 0, which Build has to supply.
        SparklesSystem.Bursts[0] = new Burst(0, SparklesEmission * factor);
        HighlightsSystem.Bursts[0] = new Burst(0, HighlightsEmission * factor);
    }

    public void SetParticleScale(float scale)
    {
        // Scales the fixed starting ranges, so calls do not pile up: 0.5 gives 5.5 to 13 for
        // sparkles and 12 to 22 for highlights.
        SparklesSystem.SetStartSizeMinMax(s_sparklesStartSize * scale);
        HighlightsSystem.SetStartSizeMinMax(s_highlightsStartSize * scale);
        // Speed goes with size, so the puff keeps its proportions. Counts do not change, and
        // PlayOn does not reset the scale.
        ForEachSystem(system => system.SetParticleSpeedModifierMultiplier(scale));
    }

    private static DropGemParticleSystem Build()
    {
        var root = new SceneObject(nameof(DropGemParticleSystem));
        // No emission rate is set: the particles come from a burst at time 0 of a cycle of 0.05
        // seconds.
        return root.Add(new DropGemParticleSystem
        {
            SparklesSystem = ParticleStyle.Sparkle.AddTo(root, "Sparkles", new()
            {
                Duration = 0.05f,
                Bursts = [new(0, SparklesEmission)],
                StartLifetime = new(0.45f, 0.9f),
                StartSpeed = new(60, 190),
                StartSize = s_sparklesStartSize,
                Shape = { Kind = ShapeKind.Mesh, Spread = 50 },
                Motion = { Drag = 4.5f, Gravity = new(0, -70) },
            }),
            HighlightsSystem = ParticleStyle.Glint.AddTo(root, "Highlights", new()
            {
                Duration = 0.05f,
                Bursts = [new(0, HighlightsEmission)],
                StartLifetime = new(0.25f, 0.6f),
                StartSpeed = new(10, 70),
                StartSize = s_highlightsStartSize,
                Shape = { Kind = ShapeKind.Mesh },
                Motion = { Drag = 4 },
            }),
        });
    }
}
