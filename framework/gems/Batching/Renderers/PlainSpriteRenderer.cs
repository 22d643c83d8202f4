using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>Ordinary sprites. A slot's second vector is (1 when shown or else 0, alpha, width, height).</summary>
public abstract class PlainSpriteRenderer<T>(RendererKey key, int defaultCapacity)
    : PlacedSpriteRenderer<T>(key, defaultCapacity, "Basic") where T : PlainSpriteRenderer<T>, IRendererFactory<T>
{
    public static T GetOrCreateGPUSpriteRenderer(Material material, Texture? texture, int layerIndex, int order) =>
        Pool.GetOrCreate(material, texture, layerIndex, order);

    public static GPUSprite CreateNewSprite(
        Sprite sprite, Material material, Transform transform, int layerIndex, int order)
    {
        var renderer = GetOrCreateGPUSpriteRenderer(material, sprite.Texture, layerIndex, order);
        var added = renderer.AddNewGPUSprite(new Vector4(1, 1, sprite.Size.X, sprite.Size.Y));
        renderer.Place(added.Index, transform);
        return added;
    }

    public override void SetSize(int slot, Vector2 size) =>
        (DataSizeAlphas[slot].Z, DataSizeAlphas[slot].W) = (size.X, size.Y);

    public override float GetAlpha(int slot) => DataSizeAlphas[slot].Y;

    public override void SetAlpha(int slot, float alpha) => DataSizeAlphas[slot].Y = alpha;

    public override void SetActive(int slot, bool active) => DataSizeAlphas[slot].X = active ? 1 : 0;

    protected virtual void Place(int slot, Transform transform) => UpdatePRSFromTransform(slot, transform);
}
