using Korva.Engine.Rendering;
using Korva.Engine.Timing;

namespace Korva.Gems;

/// <summary>Sparkles that fade by themselves after a blink. A slot's second vector is (alpha, width, height).</summary>
public sealed class GPURendererSparkle : PlacedSpriteRenderer<GPURendererSparkle>, IRendererFactory<GPURendererSparkle>
{
    public const int DefaultCapacityForSparkle = GPUSpriteManager.MaxSpritesFor2Arrays;

    private const float MinAlphaValue = 1 / 255f;
    private const float FadeSpeed = 2;

    /// <summary>What the star's opening may be above ours: the device's sine and power need not round as ours do.</summary>
    private const float OpeningSlack = 0.01f;

    private GPURendererSparkle(RendererKey key) : base(key, DefaultCapacityForSparkle, "Sparkle") { }

    static GPURendererSparkle IRendererFactory<GPURendererSparkle>.Create(RendererKey key) => new(key);

    // The star turns as it ages.
    protected override bool TurnsByItself => true;

    public static GPURendererSparkle GetOrCreateGPUSpriteRenderer(
        Material material, Texture? texture, int layerIndex, int order) =>
        Pool.GetOrCreate(material, texture, layerIndex, order);

    /// <summary>Makes a sparkle that stays unseen until it blinks.</summary>
    public static GPUSprite CreateNewSprite(Sprite sprite, Material material, int layerIndex, int order) =>
        GetOrCreateGPUSpriteRenderer(material, sprite.Texture, layerIndex, order)
            .AddNewGPUSprite(new Vector4(0, sprite.Size.X, sprite.Size.Y, 0));

    public void StartBlinking(int slot, float degrees, Vector2 position)
    {
        SetPosition(slot, position);
        SetRotation(slot, float.DegreesToRadians(degrees));
        SetAlpha(slot, 1);
    }

    public bool IsBlinking(int slot) => IsSlotUsed(slot) && GetAlpha(slot) > MinAlphaValue;

    public override void SetSize(int slot, Vector2 size) =>
        (DataSizeAlphas[slot].Y, DataSizeAlphas[slot].Z) = (size.X, size.Y);

    public override float GetAlpha(int slot) => DataSizeAlphas[slot].X;

    public override void SetAlpha(int slot, float alpha) => DataSizeAlphas[slot].X = alpha;

    /// <summary>Ends a running blink either way: only a blink shows a sparkle.</summary>
    public override void SetActive(int slot, bool active) => SetAlpha(slot, 0);

    protected override void RendererLateFrame()
    {
        var fade = FadeSpeed * Clock.DeltaTime;
        for (var slot = 0; slot < SlotRange; slot++)
        {
            if (DataSizeAlphas[slot].X > 0)
                DataSizeAlphas[slot].X -= fade;
        }

        base.RendererLateFrame();
    }

    protected override Vector2? DrawnSize(int slot)
    {
        var look = DataSizeAlphas[slot];
        return look.X > 0 ? new Vector2(look.Y, look.Z) * Opening(look.X) : null;
    }

    /// <summary>The share of its size that a star shows at an alpha, as the shader works it out, with some slack.</summary>
    private static float Opening(float alpha)
    {
        var age = 1 - Math.Clamp(alpha, 0, 1);
        return MathF.Min(1, MathF.Sin(MathF.PI * MathF.Pow(age, 0.6f)) + OpeningSlack);
    }
}
