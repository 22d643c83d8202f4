namespace Korva.Gems;

/// <summary>Ordinary sprites that their owner moves, such as the gems' shadows.</summary>
public sealed class GPURendererBasic : PlainSpriteRenderer<GPURendererBasic>, IRendererFactory<GPURendererBasic>
{
    public const int DefaultCapacityForBasicSprites = 250;

    private GPURendererBasic(RendererKey key) : base(key, DefaultCapacityForBasicSprites) { }

    static GPURendererBasic IRendererFactory<GPURendererBasic>.Create(RendererKey key) => new(key);

    // On a dark theme every gem keeps its shadow, switched off.
    protected override bool IsBlank()
    {
        for (var slot = 0; slot < SlotRange; slot++)
        {
            if (GetAlpha(slot) > 0)
                return false;
        }

        return true;
    }
}
