/*
 * Spreads looping stars over a rectangle in numbers that follow its area. PlayOnRect attaches the
 * effect to the rectangle, sets shape and rate, then switches the object off and on, which starts
 * the system that Build made with PlayOnEnable.
 */
using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>Stars that twinkle all over a rectangle. It plays whenever it is switched on.</summary>
public sealed class RectStarsParticleSystem : GemParticleSystem, ITemplated<RectStarsParticleSystem>
{
    // Stars a second on each reference area.
    private const float StarsEmissionRate = 7;
    private const float ReferenceArea = 100 * 100;

    public static Template<RectStarsParticleSystem> Template { get; } = new(nameof(RectStarsParticleSystem), Build);

    public required ParticleSystem StarsSystem { get; init; }

    public void PlayOnRect(RectTransform rectTransform, float density)
    {
        var rect = rectTransform.Rect;
        SitOn(rectTransform);
        // The centre is given in the rectangle's own space, so it is set after the effect has been
        // attached.
        Transform.LocalPosition = rect.Center;
        StarsSystem.SetShapeScale(rect.Size);
        // A rectangle of 200 by 300 at density 1 holds 6 reference areas and gets 42 stars a
        // second. MaxParticles caps the live stars at 400.
        StarsSystem.SetEmissionRate(rect.Width * rect.Height / ReferenceArea * StarsEmissionRate * density);
        // An object that is already active must go off first, or switching it on would change
        // nothing and the stars would not restart.
        Object.SetActive(false);
        Object.SetActive(true);
    }

    public void SetMaskable(bool enable) =>
        ForEachSystem(system => system.SetMaskable(enable ? MaskInteraction.VisibleInsideMask : MaskInteraction.None));

    private static RectStarsParticleSystem Build()
    {
        var root = new SceneObject(nameof(RectStarsParticleSystem));
        return root.Add(new RectStarsParticleSystem
        {
            StarsSystem = ParticleStyle.Star.AddTo(root, "Stars", new()
            {
                Loop = true,
                PlayOnEnable = true,
                MaxParticles = 400,
                StartLifetime = new(0.8f, 1.4f),
                StartSpeed = new(2, 12),
                StartSize = new(10, 22),
                StartColor = ParticleStyle.Gold,
                Shape = { Kind = ShapeKind.Rectangle },
            }),
        });
    }
}
