using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>Destroys its object once a particle system has played and come to its end.</summary>
public sealed class ParticleSystemAutoDestroy : Component
{
    private bool _waitForCompletion;

    /// <summary>The system to watch; the one on this object unless another is given.</summary>
    public ParticleSystem? Watched { get; set; }

    protected override void OnStart() => Watched ??= Object.Get<ParticleSystem>();

    protected override void OnUpdate()
    {
        if (Watched is { IsPlaying: true })
            _waitForCompletion = true;
        else if (_waitForCompletion)
            Object.Destroy();
    }
}
