/*
 * Keeps the enabled masks in a list held by the host's state and tests points against their union,
 * so a point inside one rectangle is covered however many others overlap it.
 */
namespace Korva.Engine.Particles;

/// <summary>Makes its object's rectangle a mask for particles. Only a particle's centre is tested.</summary>
public sealed class ParticleMask : Component
{
    private static List<ParticleMask> Active => Host.State<Shared>().Active;

    /// <summary>
    /// With no mask enabled Covers is false, so VisibleInsideMask hides every particle and
    /// VisibleOutsideMask hides none.
    /// </summary>
    internal static bool Shows(MaskInteraction interaction, Vector2 worldPoint) =>
        interaction == MaskInteraction.None || Covers(worldPoint) == (interaction == MaskInteraction.VisibleInsideMask);

    protected internal override void OnEnabled() => Active.Add(this);

    protected internal override void OnDisabled() => Active.Remove(this);

    private static bool Covers(Vector2 worldPoint)
    {
        foreach (var mask in Active)
        {
            if (mask.Object.RectTransform.WorldRect.Contains(worldPoint))
                return true;
        }

        return false;
    }

    private sealed class Shared
    {
        public List<ParticleMask> Active { get; } = [];
    }
}
