using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// Every live renderer of one type. It finds one with a free slot, reuses empty ones under a new key, and listens to
/// the hub for as long as it has any.
/// </summary>
public sealed class RendererPool<T> where T : GPUSpriteRendererBase<T>, IRendererFactory<T>
{
    private readonly List<T> _renderers = new(32);
    private readonly Dictionary<ulong, List<T>> _hashToRenderers = new(32);
    private readonly List<T> _inactiveRenderers = new(16);
    private readonly Dictionary<int, Mesh> _defaultBaseMeshCache = [];
    private GPUSpriteManager? _hub;

    /// <summary>In the order in which they were made.</summary>
    public IReadOnlyList<T> Renderers => _renderers;

    /// <summary>Those that hold no sprite, in the order in which they were parked.</summary>
    public IReadOnlyList<T> InactiveRenderers => _inactiveRenderers;

    /// <summary>Above 0, the capacity of the renderers made from now on.</summary>
    internal int CapacityOverride { get; set; }

    /// <summary>A renderer with a free slot: one that has the key, else the last one parked, else none.</summary>
    public T? TryGetRenderer(Material material, Texture? texture, int layerIndex, int order, out RendererKey key)
    {
        var instance = GPUSpriteManager.GetOrCreateGPUSpriteRendererMaterial(material, texture);
        key = new RendererKey(instance, layerIndex, order);
        return FindOpenRenderer(key.Hash) ?? RecycleParked(key);
    }

    public T? FindOpenRenderer(ulong hash) =>
        _hashToRenderers.GetValueOrDefault(hash)?.Find(static renderer => !renderer.IsFull);

    /// <summary>Destroys every renderer that holds no sprite.</summary>
    public void DoCleanup()
    {
        for (var i = _renderers.Count - 1; i >= 0; i--)
            DoCleanup(_renderers[i]);
    }

    public void DoCleanup(T renderer)
    {
        if (!renderer.IsEmpty)
            return;

        renderer.DestroySceneObject();
        RemoveRenderer(renderer);
    }

    internal T GetOrCreate(Material material, Texture? texture, int layerIndex, int order) =>
        TryGetRenderer(material, texture, layerIndex, order, out var key) ?? AddRenderer(T.Create(key));

    internal T AddRenderer(T renderer)
    {
        if (_renderers.Count == 0)
        {
            _hub = GPUSpriteManager.Instance;
            _hub.OnLateFrame += DoRendererLateFrame;
            _hub.OnCleanup += DoCleanup;
        }

        _renderers.Add(renderer);
        AddToSearchCache(renderer);
        return renderer;
    }

    internal void Park(T renderer) => _inactiveRenderers.Add(renderer);

    internal void Unpark(T renderer) => _inactiveRenderers.Remove(renderer);

    internal Mesh DefaultBaseMesh(int capacity) => _defaultBaseMeshCache.TryGetValue(capacity, out var mesh)
        ? mesh
        : _defaultBaseMeshCache[capacity] = QuadMeshes.CreateDefaultBaseMesh(capacity);

    private T? RecycleParked(RendererKey key)
    {
        if (_inactiveRenderers is not [.., var renderer])
            return null;

        // The new reference comes first: the old one may be the last on the very same material.
        GPUSpriteManager.RefCountMaterial(key.MaterialInstance);
        GPUSpriteManager.RemoveMaterial(renderer.RendererMaterialInstance);
        RemoveFromSearchCache(renderer);
        renderer.RecycleRenderer(key);
        AddToSearchCache(renderer);
        return renderer;
    }

    private void RemoveRenderer(T renderer)
    {
        _renderers.Remove(renderer);
        _inactiveRenderers.Remove(renderer);
        RemoveFromSearchCache(renderer);
        GPUSpriteManager.RemoveMaterial(renderer.RendererMaterialInstance);
        if (_renderers.Count > 0 || _hub is null)
            return;

        _hub.OnLateFrame -= DoRendererLateFrame;
        _hub.OnCleanup -= DoCleanup;
        _hub = null;
    }

    private void AddToSearchCache(T renderer)
    {
        if (_hashToRenderers.TryGetValue(renderer.RendererHash, out var sharing))
            sharing.Add(renderer);
        else
            _hashToRenderers[renderer.RendererHash] = [renderer];
    }

    private void RemoveFromSearchCache(T renderer)
    {
        var sharing = _hashToRenderers[renderer.RendererHash];
        sharing.Remove(renderer);
        if (sharing.Count == 0)
            _hashToRenderers.Remove(renderer.RendererHash);
    }

    private void DoRendererLateFrame()
    {
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsEmpty)
                renderer.Upload();
        }
    }
}
