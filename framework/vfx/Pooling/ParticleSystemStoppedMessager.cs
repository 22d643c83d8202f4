using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>Reports, once, that a particle system has stopped, and then removes itself.</summary>
public sealed class ParticleSystemStoppedMessager(ParticleSystem system, Action<ParticleSystemStoppedMessager> callback)
    : Component
{
    protected override void OnWake() => system.Stopped += OnStopped;

    protected override void OnDestroyed() => system.Stopped -= OnStopped;

    private void OnStopped()
    {
        Enabled = false;
        Remove();
        callback(this);
    }
}
