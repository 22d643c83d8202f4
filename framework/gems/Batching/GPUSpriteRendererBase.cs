using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>
/// Draws many sprites in one call: a static mesh with a quad for each slot, and arrays that tell the shader what each
/// slot shows. Freed slots are reused, the last one first, before the range in use grows. A renderer without sprites
/// is parked until its pool needs it again or cleans up. Each upload also notes where the slots it hands over can put
/// pixels, since the mesh's own vertices do not say.
/// </summary>
public abstract class GPUSpriteRendererBase<T> where T : GPUSpriteRendererBase<T>, IRendererFactory<T>
{
    private readonly Stack<int> _deletedSlots = [];
    private readonly List<Rect> _drawnAreas;
    private readonly bool[] _isSlotUsed;
    private RendererKey _key;

    protected GPUSpriteRendererBase(RendererKey key, int defaultCapacity)
    {
        Capacity = Pool.CapacityOverride > 0 ? Pool.CapacityOverride : defaultCapacity;
        _isSlotUsed = new bool[Capacity];
        // Room for every slot at once, so that a frame that shows more of them than any before allocates nothing.
        _drawnAreas = new List<Rect>(Capacity);
        MeshRenderer = new SceneObject(typeof(T).Name).Add(
            new MeshRenderer { Mesh = Pool.DefaultBaseMesh(Capacity), TriangleLimit = 0, DrawnAreas = _drawnAreas });
        RecycleRenderer(key);
        GPUSpriteManager.RefCountMaterial(key.MaterialInstance);
    }

    /// <summary>One slot of one renderer. The default handle is no sprite; clear a handle after releasing it.</summary>
    public readonly record struct GPUSprite(int Index, T Renderer)
    {
        public bool IsInitialized => Renderer is not null;
    }

    public static RendererPool<T> Pool => Host.State<RendererPool<T>>();

    public int Capacity { get; }

    /// <summary>False while the renderer is parked.</summary>
    public bool IsActive { get; private set; } = true;

    public int SortingLayerIndex => _key.SortingLayerIndex;

    public int SortingOrder => _key.SortingOrder;

    public ulong RendererHash => _key.Hash;

    public GPUSpriteManager.RendererMaterialInstance RendererMaterialInstance => _key.MaterialInstance;

    public MeshRenderer MeshRenderer { get; }

    public int UsedSlotsCount { get; private set; }

    public bool IsFull => UsedSlotsCount == Capacity;

    public bool IsEmpty => UsedSlotsCount == 0;

    /// <summary>The slots below this are in use or waiting for reuse; those from it on are not drawn.</summary>
    protected int SlotRange => UsedSlotsCount + _deletedSlots.Count;

    /// <summary>The capacity of this type's later renderers, which its shader must have room for; 0 resets.</summary>
    public static void SetInitialCapacity(int capacity) => Pool.CapacityOverride = capacity;

    /// <summary>Takes a slot of a renderer that is not full.</summary>
    public int GetNewSpriteSlotIndex()
    {
        var slot = _deletedSlots.TryPop(out var freed) ? freed : UsedSlotsCount;
        _isSlotUsed[slot] = true;
        UsedSlotsCount++;
        SetParked(false);
        return slot;
    }

    public void MarkSpriteSlotDeleted(int slot)
    {
        if (slot != SlotRange - 1)
            _deletedSlots.Push(slot);
        _isSlotUsed[slot] = false;
        UsedSlotsCount--;
        SetParked(IsEmpty);
    }

    /// <summary>Hands the slots' values to the shader.</summary>
    protected abstract void RendererLateFrame();

    /// <summary>
    /// The rectangle of the world that holds every pixel of the slot's quad once the shader has placed it with the values
    /// just uploaded; false when the shader sends the slot nowhere or its quad covers nothing.
    /// </summary>
    protected abstract bool TryGetDrawnArea(int slot, out Rect area);

    protected bool IsSlotUsed(int slot) => _isSlotUsed[slot];

    protected GPUSprite TakeSlot() => new(GetNewSpriteSlotIndex(), (T)this);

    /// <summary>True when no slot would show, which saves the draw call.</summary>
    protected virtual bool IsBlank() => false;

    protected void UploadSlots(string name, Vector4[] values) =>
        MeshRenderer.Properties.SetVectors(name, values.AsSpan(0, SlotRange));

    internal void Upload()
    {
        MeshRenderer.TriangleLimit = IsBlank() ? 0 : 2 * SlotRange;
        RendererLateFrame();
        NoteDrawnAreas();
    }

    internal void RecycleRenderer(RendererKey key)
    {
        _key = key;
        MeshRenderer.Material = key.MaterialInstance.Material;
        MeshRenderer.SortingLayer = SortingLayers.Names[key.SortingLayerIndex];
        MeshRenderer.SortingOrder = key.SortingOrder;
    }

    internal void DestroySceneObject()
    {
        IsActive = false;
        (MeshRenderer.Mesh, MeshRenderer.Material) = (null, null);
        MeshRenderer.Properties.Clear();
        MeshRenderer.Object.Destroy();
    }

    private void SetParked(bool parked)
    {
        if (IsActive != parked)
            return;

        IsActive = !parked;
        MeshRenderer.TriangleLimit = 0;
        _drawnAreas.Clear();
        MeshRenderer.Object.SetActive(IsActive);
        if (parked)
            Pool.Park((T)this);
        else
            Pool.Unpark((T)this);
    }

    private void NoteDrawnAreas()
    {
        _drawnAreas.Clear();
        if (MeshRenderer.TriangleLimit == 0)
            return;

        for (var slot = 0; slot < SlotRange; slot++)
        {
            if (TryGetDrawnArea(slot, out var area))
                _drawnAreas.Add(area);
        }
    }
}
