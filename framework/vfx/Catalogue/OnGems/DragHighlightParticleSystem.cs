/*
 * Plays looping glints spread over the mesh of a gem. PlayOn gives the flare system the gem's
 * mesh, size and colour through SetGem before starting it, as Build picks a mesh shape but names
 * no mesh.
 */
using Korva.Engine.Particles;
using Korva.Gems;

namespace Korva.VFX;

/// <summary>Glints that play over a gem while it is held.</summary>
public sealed class DragHighlightParticleSystem : GemParticleSystem, ITemplated<DragHighlightParticleSystem>
{
    private const float FlareDefaultRate = 7;

    public static Template<DragHighlightParticleSystem> Template { get; } =
        new(nameof(DragHighlightParticleSystem), Build);

    public required ParticleSystem FlareSystem { get; init; }

    public void PlayOn(Gem gem)
    {
        // With no parent the effect does not ride along with the gem, so the caller has to move
        // it.
        SitOn(null);
        SetGem(gem);
        Play();
    }

    public void SetGem(Gem gem)
    {
        FlareSystem.SetMesh(gem.Mesh, gem.Size);
        // Replaces the lower end of the colour range and hands the upper end back unchanged.
        FlareSystem.SetStartColor(gem.GemInfos.AvgColor, FlareSystem.StartColor.Max);
    }

    /// <summary>
    /// Starts from the constant, so calls do not build on each other: 2 gives 14 a second.
    /// </summary>
    public void SetEmissionRateRatio(float ratio) => FlareSystem.SetEmissionRate(FlareDefaultRate * ratio);

    private static DragHighlightParticleSystem Build()
    {
        var root = new SceneObject(nameof(DragHighlightParticleSystem));
        return root.Add(new DragHighlightParticleSystem
        {
            FlareSystem = ParticleStyle.Glint.AddTo(root, "Flare", new()
            {
                Loop = true,
                EmissionRate = FlareDefaultRate,
                StartLifetime = new(0.45f, 0.8f),
                StartSize = new(28, 56),
                Shape = { Kind = ShapeKind.Mesh },
            }),
        });
    }
}
