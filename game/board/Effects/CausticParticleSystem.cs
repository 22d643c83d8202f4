/*
 * Lights up the surroundings of a gem with a few large, slow glows. PlayOn places the effect on
 * the gem, takes the gem's average colour and then starts the single particle system that Build
 * made for the template.
 */
using Korva.Engine.Particles;
using Korva.Gems;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>The pool of coloured light that a gem throws around itself.</summary>
public sealed class CausticParticleSystem : GemParticleSystem, ITemplated<CausticParticleSystem>
{
    public static Template<CausticParticleSystem> Template { get; } = new(nameof(CausticParticleSystem), Build);

    public required ParticleSystem CausticsSystem { get; init; }

    /// <summary>The light follows its gem whether or not it is asked to.</summary>
    public void PlayOn(Gem gem, bool attachToGem)
    {
        // Place and colour come before Play because the first burst is due at time 0.
        SitOn(gem.Transform);
        SetGemInfos(gem.GemInfos);
        Play();
    }

    public void SetGemInfos(GemInfos gemInfos) => SetColor(gemInfos.AvgColor);

    public void SetColor(Color color) => CausticsSystem.SetColor(color);

    public void SetDepth(string layerName, int sortingOrder) => CausticsSystem.SetDepth(layerName, sortingOrder + 1);

    /// <summary>
    /// Two glows start at once and two more after 0.2, inside the duration of 0.3. The last is gone
    /// by 1.3, which is 0.2 plus the longest lifetime of 1.1.
    /// </summary>
    private static CausticParticleSystem Build()
    {
        var root = new SceneObject(nameof(CausticParticleSystem));
        return root.Add(new CausticParticleSystem
        {
            CausticsSystem = ParticleStyle.Glow.AddTo(root, "Caustics", new()
            {
                Duration = 0.3f,
                Bursts = [new(0, 2), new(0.2f, 2)],
                StartLifetime = new(0.7f, 1.1f),
                StartSpeed = new(10, 30),
                StartSize = new(130, 190),
                Shape = { Radius = 22 },
            }),
        });
    }
}
