using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// Sprites that never move, baked into a mesh of their own; only (1 when shown or else 0, alpha) is uploaded for
/// each. These renderers are never shared, and their sprites live as long as they do.
/// </summary>
public sealed class GPURendererEmboss : GPUSpriteRendererBase<GPURendererEmboss>, IRendererFactory<GPURendererEmboss>
{
    public const int DefaultEmbossCapacity = 1000;

    private readonly Vector4[] _dataAlphas;

    private GPURendererEmboss(RendererKey key) : base(key, DefaultEmbossCapacity) =>
        _dataAlphas = new Vector4[Capacity];

    static GPURendererEmboss IRendererFactory<GPURendererEmboss>.Create(RendererKey key) => new(key);

    /// <summary>Always a new renderer, under a key that no other has.</summary>
    public static GPURendererEmboss GetOrCreateGPUEmbossRenderer(
        Material material, Texture? texture, int layerIndex, int order)
    {
        var instance = GPUSpriteManager.GetOrCreateGPUSpriteRendererMaterial(material, texture);
        var key = new RendererKey(instance, layerIndex, order) { Hash = ++Host.State<FakeHashes>().Last };
        return Pool.AddRenderer(new GPURendererEmboss(key));
    }

    /// <summary>Bakes a sprite at each transform, all with the first sprite's texture.</summary>
    public static GPUSprite[] CreateEmbossFromPellarSlotViewData(
        Transform parent,
        IReadOnlyList<Transform> transforms,
        IReadOnlyList<Sprite> sprites,
        Material material,
        int layerIndex,
        int order)
    {
        List<GPUSprite> handles = [];
        while (handles.Count < transforms.Count)
        {
            var renderer = GetOrCreateGPUEmbossRenderer(material, sprites[0].Texture, layerIndex, order);
            renderer.MeshRenderer.Transform.SetParent(parent, keepWorldPlace: true);
            var first = handles.Count;
            while (handles.Count < transforms.Count && !renderer.IsFull)
                handles.Add(renderer.AddNewGPUSprite());
            renderer.InitBakedMesh(sprites, transforms, first);
        }

        return [.. handles];
    }

    public static void DestroyAllGPUEmbossRenderers()
    {
        foreach (var renderer in Pool.Renderers)
        {
            while (!renderer.IsEmpty)
                renderer.MarkSpriteSlotDeleted(renderer.UsedSlotsCount - 1);
        }

        Pool.DoCleanup();
    }

    public static Material GetNewMaterialWithVisibleInsideMask() => GPUSpriteMaterials.Create("Emboss");

    /// <summary>Takes a slot, shown and opaque. It has no quad until the mesh is baked.</summary>
    public GPUSprite AddNewGPUSprite()
    {
        var sprite = TakeSlot();
        _dataAlphas[sprite.Index] = new Vector4(1, 1, 0, 0);
        return sprite;
    }

    public void InitBakedMesh(IReadOnlyList<Sprite> sprites, IReadOnlyList<Transform> transforms, int first) =>
        MeshRenderer.Mesh = CreateBakedMesh(sprites, transforms, first);

    /// <summary>A quad in world space for each used slot, read from the two lists from that index on.</summary>
    public Mesh CreateBakedMesh(IReadOnlyList<Sprite> sprites, IReadOnlyList<Transform> transforms, int first) =>
        QuadMeshes.Create(UsedSlotsCount, slot => PlaceOf(sprites[first + slot], transforms[first + slot]));

    public void SetActive(int slot, bool active) => _dataAlphas[slot].X = active ? 1 : 0;

    public void SetAlpha(int slot, float alpha) => _dataAlphas[slot].Y = alpha;

    protected override void RendererLateFrame() => UploadSlots("_Alphas_Emboss", _dataAlphas);

    /// <summary>The slot's quad of the mesh, where the renderer's transform puts it; before baking, a unit quad.</summary>
    protected override bool TryGetDrawnArea(int slot, out Rect area)
    {
        area = default;
        var (look, vertices) = (_dataAlphas[slot], MeshRenderer.Mesh?.Vertices ?? []);
        if (look.X * look.Y <= 0 || vertices.Length < 4 * slot + 4)
            return false;

        var toWorld = MeshRenderer.Transform.LocalToWorld;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices.AsSpan(4 * slot, 4))
        {
            var corner = Vector2.Transform(new Vector2(vertex.X, vertex.Y), toWorld);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        area = Rect.FromMinMax(min, max);
        return !area.IsEmpty;
    }

    private static Matrix3x2 PlaceOf(Sprite sprite, Transform transform) =>
        Matrix3x2.CreateScale(sprite.Size * transform.WorldScale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(transform.Rotation))
        * Matrix3x2.CreateTranslation(transform.Position);

    private sealed class FakeHashes
    {
        public ulong Last { get; set; }
    }
}
