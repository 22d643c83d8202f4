namespace Korva.Gems;

/// <summary>What all sprites of one renderer share: a material with its texture, a layer and an order.</summary>
public readonly record struct RendererKey(
    GPUSpriteManager.RendererMaterialInstance MaterialInstance,
    int SortingLayerIndex,
    int SortingOrder)
{
    /// <summary>What the pool files a renderer under.</summary>
    public ulong Hash { get; init; } = ComputeRendererHash(MaterialInstance.Hash, SortingLayerIndex, SortingOrder);

    public static ulong ComputeRendererHash(int materialId, int layerIndex, int order) =>
        (ulong)(uint)materialId << 32 | (ulong)(ushort)layerIndex << 16 | (ushort)order;
}
