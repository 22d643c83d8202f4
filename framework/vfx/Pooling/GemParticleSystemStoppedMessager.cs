namespace Korva.VFX;

/// <summary>Sits on an effect until all its particle systems have stopped, then returns it to its pool.</summary>
public sealed class GemParticleSystemStoppedMessager(GemParticleSystem effect) : Component
{
    private readonly List<ParticleSystemStoppedMessager> _messagers = [];

    /// <summary>Raised just before the effect goes back to its pool.</summary>
    public event Action? OnReleaseGem;

    /// <summary>Watches the systems that are playing now; when there is none, releases the effect.</summary>
    internal void Inspect()
    {
        foreach (var system in effect.SubParticleSystems.Where(system => system.IsPlaying))
            _messagers.Add(system.Object.Add(new ParticleSystemStoppedMessager(system, OnSubParticleSystemStopped)));

        if (_messagers.Count == 0)
            ReleaseGemParticleSystem();
    }

    private void OnSubParticleSystemStopped(ParticleSystemStoppedMessager messager)
    {
        _messagers.Remove(messager);

        // Looks again, because a system that stopped earlier may have been played anew since.
        if (_messagers.Count == 0)
            Inspect();
    }

    private void ReleaseGemParticleSystem()
    {
        EngineLog.Guard(OnReleaseGem);
        Enabled = false;
        Remove();
        VFXManager.Instance.Release(effect);
    }
}
