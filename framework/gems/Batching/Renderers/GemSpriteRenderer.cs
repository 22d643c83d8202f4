using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// Gems, drawn from their layers. A slot's second vector is (signed alpha, width, height, light angle); a hidden gem
/// keeps its alpha as a negative number.
/// </summary>
public abstract class GemSpriteRenderer<T>(RendererKey key, int defaultCapacity, string shaderSuffix)
    : PlacedSpriteRenderer<T>(key, defaultCapacity, shaderSuffix), IGemSprites
    where T : GemSpriteRenderer<T>, IRendererFactory<T>
{
    /// <summary>Stands for a hidden gem's alpha of 0, which has no sign to tell it from a shown one's.</summary>
    private const float HiddenAndClear = -2;

    public static T GetOrCreateGPURendererGem(Material material, TextureArray? layers, int layerIndex, int order) =>
        Pool.GetOrCreate(material, layers, layerIndex, order);

    public static GPUSprite CreateNewSprite(
        TextureArray? layers, Material material, Vector2 size, Transform transform, int layerIndex, int order)
    {
        var renderer = GetOrCreateGPURendererGem(material, layers, layerIndex, order);
        var added = renderer.AddNewGPUSprite(new Vector4(1, size.X, size.Y, 0));
        renderer.Place(added.Index, transform);
        return added;
    }

    public Vector2 GetSize(int slot) => new(DataSizeAlphas[slot].Y, DataSizeAlphas[slot].Z);

    public override void SetSize(int slot, Vector2 size) =>
        (DataSizeAlphas[slot].Y, DataSizeAlphas[slot].Z) = (size.X, size.Y);

    public float GetLightAngle(int slot) => DataSizeAlphas[slot].W;

    public void SetLightAngle(int slot, float angle) => DataSizeAlphas[slot].W = angle;

    public override float GetAlpha(int slot) =>
        DataSizeAlphas[slot].X is var stored and not HiddenAndClear ? MathF.Abs(stored) : 0;

    public override void SetAlpha(int slot, float alpha) =>
        Store(slot, MathUtil.Clamp01(alpha), isShown: DataSizeAlphas[slot].X >= 0);

    public override void SetActive(int slot, bool active) => Store(slot, GetAlpha(slot), active);

    protected virtual void Place(int slot, Transform transform) => UpdatePRSFromTransform(slot, transform);

    protected override Vector2? DrawnSize(int slot)
    {
        var look = DataSizeAlphas[slot];
        return look.X > 0 ? new Vector2(look.Y, look.Z) : null;
    }

    private void Store(int slot, float alpha, bool isShown) =>
        DataSizeAlphas[slot].X = isShown ? alpha : alpha == 0 ? HiddenAndClear : -alpha;
}
