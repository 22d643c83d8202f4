/*
 * Shows a gem through three parts that it owns, while subclasses say how a part is coloured, sized
 * and dressed through ColorOf, Tint, Resize and Dress. A subclass also fills GemMaterial, dresses
 * the picture with it, and leaves the shadow and the sparkle to ApplyGemDataToRenderers here. The
 * gem's alpha has no field in this class: it is read from and written to the picture's colour.
 * CleanMaterialReferences merely forgets the material, so the subclass must release it before
 * calling the base.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;

namespace Korva.Gems;

/// <summary>
/// A gem drawn by three child objects of its own: shadow, picture and sparkle. The picture's colour is no tint: its
/// red channel carries the gem's light offset to the shader.
/// </summary>
/// <typeparam name="TPart">The component that draws one of the three.</typeparam>
public abstract class ThreePartGem<TPart> : Gem where TPart : Component, new()
{
    private const float SparkleAnimationDuration = 0.5f;

    protected TPart ShadowPart { get; } = new();

    protected TPart GemPart { get; } = new();

    protected TPart SparklePart { get; } = new();

    protected Material? GemMaterial { get; set; }

    protected override Texture? Layers => GemMaterial?.GetTexture(GemDB.GemMaterial.DataTextureName);

    /// <summary>The factor on a record's sparkle spots.</summary>
    protected virtual float SparkleSpotScale => ParentRatio;

    public override void AdaptLayout()
    {
        Resize(GemPart, GemSpriteSize * ParentRatio);
        Resize(ShadowPart, ShadowSpriteSize * ParentRatio);
        Resize(SparklePart, SparkleSpriteSize * ParentRatio);
    }

    public override void AdaptShadowPosition() =>
        ShadowPart.Transform.LocalPosition = GemPart.Transform.LocalPosition + LocalShadowOffset;

    protected abstract Color ColorOf(TPart part);

    protected abstract void Tint(TPart part, Color color);

    protected abstract void Resize(TPart part, Vector2 size);

    protected abstract void Dress(TPart part, Sprite? sprite, Material? material);

    protected override void ApplyGemDataToRenderers()
    {
        SetRendererAngleOffset(RandomVirtualRotation);
        Dress(ShadowPart, ShadowSprite, null);
        Dress(SparklePart, SparkleSprite, SharedSparkleMaterial);
        Fade(SparklePart, 0);
        TryEnableSparkle(IsSparkleEnabled);
    }

    /// <summary>
    /// Replaces the whole colour, alpha included, so a particular alpha has to be set after this
    /// call.
    /// </summary>
    protected override void SetRendererAngleOffset(float turns) => Tint(GemPart, new Color(turns, 0, 0));

    protected override float GetAlpha() => ColorOf(GemPart).A;

    protected override void SetAlpha(float alpha)
    {
        // The sparkle is left out because its alpha belongs to the blink: zero after loading, then
        // driven by the tween.
        Fade(GemPart, alpha);
        Fade(ShadowPart, alpha);
    }

    /// <summary>
    /// The flag stores the outcome, not the request: asking for true on a gem without a sparkle
    /// stores false.
    /// </summary>
    protected override void TryEnableSparkle(bool enable) =>
        SparklePart.Enabled = IsSparkleEnabled = enable && HasSparkle;

    protected override void TryEnableShadow(bool enable) => ShadowPart.Enabled = IsShadowEnabled = enable;

    protected override void StartBlinkingSparkleRenderer(Vector2 spot, Action onComplete)
    {
        Fade(SparklePart, Alpha);
        SparklePart.Transform.LocalPosition = spot * SparkleSpotScale;
        SparklePart.Transform.LocalRotation = Host.Current.Random.Next(360);
        // Alpha is read again at each step, so a gem that fades during the blink dims its sparkle
        // too: with the value at 0.5 and the gem at 0.4, the sparkle gets 0.2.
        Tweens.Value(Alpha, 0, SparkleAnimationDuration, value => Fade(SparklePart, Alpha * value))
            .BoundTo(this)
            .OnComplete(onComplete);
    }

    protected override (SceneObject? Gem, SceneObject? Shadow, SceneObject? Sparkle) GetGraphicComponents() =>
        (GemPart.Object, ShadowPart.Object, SparklePart.Object);

    protected override void CleanMaterialReferences()
    {
        Dress(GemPart, null, null);
        GemMaterial = null;
    }

    /// <summary>
    /// Keeps the other channels, which matters for the picture, whose red channel must survive a
    /// fade.
    /// </summary>
    private void Fade(TPart part, float alpha) => Tint(part, ColorOf(part) with { A = alpha });
}
