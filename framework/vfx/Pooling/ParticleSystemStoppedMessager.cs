using Korva.Engine.Particles;
using Korva.Engine.Timing;

namespace Korva.VFX;

/// <summary>Reports, once, that a particle system has run out or been switched off, and then removes itself.</summary>
public sealed class ParticleSystemStoppedMessager(ParticleSystem system, Action<ParticleSystemStoppedMessager> callback)
    : Component
{
    protected override void OnWake() => system.Stopped += Report;

    protected override void OnDisabled()
    {
        if (Enabled && !Object.IsBeingDestroyed)
            Routine.Start(ReportIfStillOff());
    }

    protected override void OnDestroyed() => system.Stopped -= Report;

    /// <summary>A system that is off has stopped but cannot say so. One that is only restarted is on again.</summary>
    private IEnumerable<Wait> ReportIfStillOff()
    {
        yield return Wait.NextFrame;
        if (!Object.IsActive && !Object.IsBeingDestroyed && !IsDestroyed)
            Report();
    }

    private void Report()
    {
        if (!Enabled)
            return;

        Enabled = false;
        Remove();
        callback(this);
    }
}
