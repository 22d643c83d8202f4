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
        CastIntToUlong(materialId, 32, 32) | CastIntToUlong(layerIndex, 16, 16) | CastIntToUlong(order, 16, 0);

    /// <summary>The number's low bits, 32 at the most, shifted to their place in a key.</summary>
    public static ulong CastIntToUlong(int number, int bitLength, int bitLeftShift) =>
        ((uint)number & ((1UL << Math.Min(bitLength, 32)) - 1)) << bitLeftShift;
}
