/*
 * Starts one large halo every 0.6 and lets each live 1.6 to 2.2, so that after the first cycles
 * two to four overlap and the light has no gap.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>A slowly breathing pool of coloured light.</summary>
public sealed class AuraParticleSystem : GemParticleSystem, ITemplated<AuraParticleSystem>
{
    public static Template<AuraParticleSystem> Template { get; } = new(nameof(AuraParticleSystem), Build);

    public required ParticleSystem HaloSystem { get; init; }

    /// <summary>
    /// Takes only the hue and fixes the rest, so a dark red and a pale one give the same strong red
    /// at half opacity. The alpha of the argument is ignored.
    /// </summary>
    public void SetColor(Color color) =>
        HaloSystem.SetStartColor(Color.FromHsv(color.ToHsv().Hue, 0.95f, 0.95f) with { A = 0.5f });

    private static AuraParticleSystem Build()
    {
        var root = new SceneObject(nameof(AuraParticleSystem));
        return root.Add(new AuraParticleSystem
        {
            HaloSystem = ParticleStyle.Glow.AddTo(root, "Halo", new()
            {
                Loop = true,
                Duration = 0.6f,
                Bursts = [new(0, 1)],
                StartLifetime = new(1.6f, 2.2f),
                StartSize = new(170, 230),
                StartColor = Color.Hex(0x6FB4FF, 0.5f),
                Shape = { Radius = 8 },
            }),
        });
    }
}
