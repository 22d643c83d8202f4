/*
 * Draws gems entirely through the behaviour of its base class, adding only a capacity of 250 and
 * the "Gem" shader suffix.
 */
namespace Korva.Gems;

/// <summary>Gems that stay sharp however fast they move.</summary>
public sealed class GPURendererGem : GemSpriteRenderer<GPURendererGem>, IRendererFactory<GPURendererGem>
{
    public const int DefaultCapacityWithoutBlur = 250;

    private GPURendererGem(RendererKey key) : base(key, DefaultCapacityWithoutBlur, "Gem") { }

    static GPURendererGem IRendererFactory<GPURendererGem>.Create(RendererKey key) => new(key);
}
