using Korva.Gems;
using Korva.Utility;
using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>Slot art that is one batched gem, with the effects that it gives off.</summary>
public sealed class SlotArtGem : SlotArt
{
    // A whole tube of gems bursts at once, and they should still be seen through it.
    private const float ShakeBurstDensity = 0.35f;

    private GPUGemImpl? _gem;
    private TrailParticleSystem? _trailVfx;

    /// <summary>Where a gem is drawn: among the tubes, or over all of them while it flies.</summary>
    public enum SortingLayers
    {
        InTube = 0,
        OverOthersForAnimation = 1,
    }

    public GemInfos? GemInfos => _gem?.GemInfos;

    public GemInfos? GetGemInfos() => GemInfos;

    public Vector2 GetGemLocalSize() => _gem?.Size ?? Vector2.Zero;

    public void CreateGem(string gemId, Transform parent, float size, bool gemShadow)
    {
        _gem = GPUGemImpl.Instantiate(gemId, parent, blur: true, Vector2.Zero);
        _gem.SetSize(size, size);
        _gem.EnableShadow = gemShadow;
        SetSortingLayer(SortingLayers.InTube);
    }

    public void SetSortingLayer(SortingLayers layer) =>
        _gem?.SetSortingLayer(layer == SortingLayers.InTube ? LayersSorting.GAME.Name : LayersSorting.GAME_FRONT.Name);

    public override void SetSortingLayer(string sortingLayerName, int sortingOrder) => _gem?.SetSortingLayer(
        sortingLayerName, gemOrder: sortingOrder + 1, shadowOrder: sortingOrder, sparkleOrder: sortingOrder + 2);

    public override void Hide(bool disableAnimations)
    {
        // Its effects fade out in their own time, instead of vanishing with the gem.
        Object.UnParentGemParticleSystems(stopEmitting: true);
        base.Hide(disableAnimations);
    }

    public void ResetBlur() => _gem?.ResetBlurPosition();

    public void Shake()
    {
        if (_gem is null)
            return;

        Transform.PlateauShake(owner: this);
        var burst = VFXManager.Instance.Get<DropGemParticleSystem>();
        burst.SetDepth(LayersSorting.GAME.Name, LayersSorting.GAME.GemsSparkle);
        burst.Density = ShakeBurstDensity;
        burst.SetParticleScale(_gem.ParentRatio);
        burst.PlayOn(_gem, attachToGem: true);
        burst.ReleaseAfterDisappearance();
    }

    public void Caustic()
    {
        if (_gem is null)
            return;

        var caustic = VFXManager.Instance.Get<CausticParticleSystem>();
        caustic.SetDepth(LayersSorting.GAME.Name, LayersSorting.GAME.GemsShadows);
        caustic.PlayOn(_gem, attachToGem: false);
        caustic.ReleaseAfterDisappearance();
    }

    /// <summary>Starts a trail, or plays the last one again while that has not faded yet.</summary>
    public void StartVfxTrail()
    {
        if (_gem is null || !Object.IsActive)
            return;

        var isNew = _trailVfx is null;
        _trailVfx ??= VFXManager.Instance.Get<TrailParticleSystem>();
        _trailVfx.SetDepth(LayersSorting.GAME_FRONT.Name, LayersSorting.GAME_FRONT.VfxBackOfGems);
        _trailVfx.SetGemInfos(_gem.GemInfos);
        _trailVfx.PlayBehind(Transform, _gem.Size.X);
        if (isNew)
            _trailVfx.ReleaseAfterDisappearance(() => _trailVfx = null);
    }

    public void StopVfxTrail()
    {
        _trailVfx?.SetDepth(LayersSorting.GAME.Name, LayersSorting.GAME.VfxBackOfGems);
        _trailVfx?.Stop();
    }
}
