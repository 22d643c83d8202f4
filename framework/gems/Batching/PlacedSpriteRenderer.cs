using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// A renderer whose slots each have a place (PRS: position, rotation, scale) and a vector with their size and alpha,
/// which each type lays out in its own way.
/// </summary>
public abstract class PlacedSpriteRenderer<T> : GPUSpriteRendererBase<T>, IPlacedSprites
    where T : PlacedSpriteRenderer<T>, IRendererFactory<T>
{
    private readonly string _prsName;
    private readonly string _sizeAlphaName;

    /// <param name="shaderSuffix">What the names of the shader's arrays end in.</param>
    protected PlacedSpriteRenderer(RendererKey key, int defaultCapacity, string shaderSuffix)
        : base(key, defaultCapacity)
    {
        (_prsName, _sizeAlphaName) = ($"_PRS_{shaderSuffix}", $"_SizeAlpha_{shaderSuffix}");
        (DataPRS, DataSizeAlphas) = (new Vector4[Capacity], new Vector4[Capacity]);
    }

    protected Vector4[] DataPRS { get; }

    protected Vector4[] DataSizeAlphas { get; }

    /// <summary>Whether the shader turns a quad further than its rotation says, so that only its reach is known.</summary>
    protected virtual bool TurnsByItself => false;

    /// <summary>Moves a sprite, with all its values. The handle returned replaces the one given.</summary>
    public static GPUSprite ChangeSpriteSortingLayer(
        GPUSprite sprite, int layerIndex, int order, Material? overrideMaterial = null)
    {
        var from = sprite.Renderer;
        if (from.SortingLayerIndex == layerIndex && from.SortingOrder == order)
            return sprite;

        var instance = from.RendererMaterialInstance;
        var material = overrideMaterial ?? instance.RefMaterialInstance.ClientMaterial;
        var moved = Pool.GetOrCreate(material, instance.ClientTexture, layerIndex, order).TakeSlot();
        from.CopySlot(sprite.Index, moved);
        from.RemoveSprite(sprite.Index);
        return moved;
    }

    public Vector4 GetPRS(int slot) => DataPRS[slot];

    public void SetPRS(int slot, Vector4 prs) => DataPRS[slot] = prs;

    public void SetPosition(int slot, Vector2 position) =>
        (DataPRS[slot].X, DataPRS[slot].Y) = (position.X, position.Y);

    public void SetRotation(int slot, float radians) => DataPRS[slot].Z = radians;

    public void SetScale(int slot, float scale) => DataPRS[slot].W = scale;

    public void UpdatePRSFromTransform(int slot, Transform transform) => DataPRS[slot] =
        new Vector4(transform.Position, float.DegreesToRadians(transform.Rotation), transform.WorldScale.X);

    public abstract void SetSize(int slot, Vector2 size);

    public abstract float GetAlpha(int slot);

    public abstract void SetAlpha(int slot, float alpha);

    public abstract void SetActive(int slot, bool active);

    public virtual void RemoveSprite(int slot)
    {
        SetAlpha(slot, 0);
        MarkSpriteSlotDeleted(slot);
    }

    public void DestroySprite(int slot)
    {
        RemoveSprite(slot);
        Pool.DoCleanup((T)this);
    }

    /// <summary>
    /// The width and height that the shader gives the slot's quad before it scales and turns it, by the values just
    /// uploaded; null when the shader sends the slot nowhere.
    /// </summary>
    protected abstract Vector2? DrawnSize(int slot);

    /// <summary>
    /// An upright quad is held by its own rectangle; a turned one by the square round its circle, whose half side is the
    /// quad's half diagonal, whatever the angle. The mesh renderer stays at the origin where it was made, so the corners
    /// reach the shader as the unit quad's.
    /// </summary>
    protected override bool TryGetDrawnArea(int slot, out Rect area)
    {
        var prs = DataPRS[slot];
        var size = Vector2.Abs((DrawnSize(slot) ?? Vector2.Zero) * prs.W);
        var isUpright = prs.Z == 0 && !TurnsByItself;
        area = Rect.FromCenter(prs.AsVector2(), isUpright ? size : new Vector2(size.Length()));
        return size.X > 0 && size.Y > 0;
    }

    protected GPUSprite AddNewGPUSprite(Vector4 sizeAlpha)
    {
        var sprite = TakeSlot();
        DataSizeAlphas[sprite.Index] = sizeAlpha;
        return sprite;
    }

    protected virtual void CopySlot(int slot, GPUSprite to)
    {
        to.Renderer.DataPRS[to.Index] = DataPRS[slot];
        to.Renderer.DataSizeAlphas[to.Index] = DataSizeAlphas[slot];
    }

    protected override void RendererLateFrame()
    {
        UploadSlots(_prsName, DataPRS);
        UploadSlots(_sizeAlphaName, DataSizeAlphas);
    }
}
