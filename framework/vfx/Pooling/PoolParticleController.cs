namespace Korva.VFX;

/// <summary>Keeps a few idle effects of one class, switched off, and hands them out first in, first out.</summary>
public sealed class PoolParticleController(ITemplate<GemParticleSystem> template) : Component
{
    private const int DefaultMaximum = 7;

    private readonly Queue<GemParticleSystem> _idle = new();
    private ITemplate<GemParticleSystem> _template = template;
    private int _maximum = DefaultMaximum;

    public void ResetPool(ITemplate<GemParticleSystem> template, int maxParticleCount)
    {
        (_template, _maximum) = (template, maxParticleCount);
        while (_idle.TryDequeue(out var effect))
            effect.Object.Destroy();
    }

    public GemParticleSystem GetParticleController()
    {
        if (!_idle.TryDequeue(out var effect))
            return _template.Instantiate();

        effect.Object.SetActive(true);
        return effect;
    }

    public void ReleaseParticleController(GemParticleSystem effect)
    {
        if (_idle.Count >= _maximum)
        {
            effect.Object.Destroy();
            return;
        }

        // Only the position is kept: a parent's scale, taken along, would compound from one use to the next.
        var position = effect.Transform.Position;
        effect.Object.SetActive(false);
        effect.Transform.SetParent(Transform);
        effect.Transform.Position = position;
        _idle.Enqueue(effect);
    }
}
