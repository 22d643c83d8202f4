/*
 * Keeps a transform for each slot and copies its place into the slot's data in every late frame,
 * before the base class does its own late-frame work. Place fills the entry, CopySlot carries it
 * along to another slot, and RemoveSprite empties it.
 */
namespace Korva.Gems;

/// <summary>Ordinary sprites that follow a transform by themselves.</summary>
public sealed class GPURendererBasicT : PlainSpriteRenderer<GPURendererBasicT>, IRendererFactory<GPURendererBasicT>
{
    public const int DefaultCapacityForBasicSpritesT = 250;

    private readonly Transform?[] _spriteTransforms;

    private GPURendererBasicT(RendererKey key) : base(key, DefaultCapacityForBasicSpritesT) =>
        _spriteTransforms = new Transform?[Capacity];

    static GPURendererBasicT IRendererFactory<GPURendererBasicT>.Create(RendererKey key) => new(key);

    public override void RemoveSprite(int slot)
    {
        // The late frame skips a null entry; a reference left here would go on writing the removed
        // sprite's place into the slot.
        _spriteTransforms[slot] = null;
        base.RemoveSprite(slot);
    }

    protected override void Place(int slot, Transform transform)
    {
        _spriteTransforms[slot] = transform;
        base.Place(slot, transform);
    }

    protected override void CopySlot(int slot, GPUSprite to)
    {
        base.CopySlot(slot, to);
        to.Renderer._spriteTransforms[to.Index] = _spriteTransforms[slot];
    }

    protected override void RendererLateFrame()
    {
        for (var slot = 0; slot < SlotRange; slot++)
        {
            if (_spriteTransforms[slot] is { } transform)
                UpdatePRSFromTransform(slot, transform);
        }

        base.RendererLateFrame();
    }
}
