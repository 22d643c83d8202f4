/*
 * Keeps the look and the texture rectangle of each sprite in arrays indexed by slot.
 * CreateNewSprite gets a pooled renderer for the material, texture, layer and order, takes a slot
 * in it, then writes the rectangle and the place. The setters change only the arrays, and the late
 * frame uploads the rectangles before the base class takes its turn.
 */
using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>Ordinary sprites. A slot's second vector is (1 when shown or else 0, alpha, width, height).</summary>
public abstract class PlainSpriteRenderer<T> : PlacedSpriteRenderer<T>
    where T : PlainSpriteRenderer<T>, IRendererFactory<T>
{
    private readonly Vector4[] _dataUv;

    protected PlainSpriteRenderer(RendererKey key, int defaultCapacity) : base(key, defaultCapacity, "Basic") =>
        _dataUv = new Vector4[Capacity];

    public static T GetOrCreateGPUSpriteRenderer(Material material, Texture? texture, int layerIndex, int order) =>
        Pool.GetOrCreate(material, texture, layerIndex, order);

    public static GPUSprite CreateNewSprite(
        Sprite sprite, Material material, Transform transform, int layerIndex, int order) =>
        CreateNewSprite(sprite.Texture, Texture.WholeUv, sprite.Size, material, transform, layerIndex, order);

    /// <summary>A sprite that shows a part of a texture. All that share the texture are drawn together.</summary>
    public static GPUSprite CreateNewSprite(
        Texture texture, Rect uv, Vector2 size, Material material, Transform transform, int layerIndex, int order)
    {
        var renderer = GetOrCreateGPUSpriteRenderer(material, texture, layerIndex, order);
        var added = renderer.AddNewGPUSprite(new Vector4(1, 1, size.X, size.Y));
        // The index is known only once the slot is taken, and AddNewGPUSprite is not given the
        // rectangle, so it has to be stored here.
        renderer._dataUv[added.Index] = new Vector4(uv.X, uv.Y, uv.Width, uv.Height);
        renderer.Place(added.Index, transform);
        return added;
    }

    public override void SetSize(int slot, Vector2 size) =>
        (DataSizeAlphas[slot].Z, DataSizeAlphas[slot].W) = (size.X, size.Y);

    public override float GetAlpha(int slot) => DataSizeAlphas[slot].Y;

    public override void SetAlpha(int slot, float alpha) => DataSizeAlphas[slot].Y = alpha;

    /// <summary>
    /// Alpha has a component of its own, so a sprite hidden at alpha 0.4 comes back at 0.4.
    /// </summary>
    public override void SetActive(int slot, bool active) => DataSizeAlphas[slot].X = active ? 1 : 0;

    protected virtual void Place(int slot, Transform transform) => UpdatePRSFromTransform(slot, transform);

    protected override Vector2? DrawnSize(int slot)
    {
        var look = DataSizeAlphas[slot];
        // Flag times alpha: 1 * 0.5 gives the size, while 0 * 0.5 and 1 * 0 both give null, so a
        // hidden sprite and a clear one alike count as not drawn.
        return look.X * look.Y > 0 ? new Vector2(look.Z, look.W) : null;
    }

    protected override void CopySlot(int slot, GPUSprite to)
    {
        base.CopySlot(slot, to);
        to.Renderer._dataUv[to.Index] = _dataUv[slot];
    }

    protected override void RendererLateFrame()
    {
        UploadSlots("_Uv_Basic", _dataUv);
        base.RendererLateFrame();
    }
}
