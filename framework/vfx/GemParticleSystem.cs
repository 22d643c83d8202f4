using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>The root of an effect: plays and stops the particle systems on and below its object together.</summary>
public class GemParticleSystem : Component
{
    /// <summary>The systems that were active when the effect woke.</summary>
    public IReadOnlyList<ParticleSystem> SubParticleSystems { get; private set; } = [];

    public virtual void Play() => ForEachSystem(static system => system.Play());

    /// <summary>Stops emitting. Live particles finish their lives.</summary>
    public virtual void Stop() => ForEachSystem(static system => system.Stop());

    protected override void OnWake() => SubParticleSystems = [.. Object.GetAllInChildren<ParticleSystem>()];

    protected internal void ForEachSystem(Action<ParticleSystem> action)
    {
        for (var i = 0; i < SubParticleSystems.Count; i++)
            action(SubParticleSystems[i]);
    }

    /// <summary>Puts the effect, unturned and unscaled, on the origin of a parent, or of the world.</summary>
    protected void SitOn(Transform? parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = Vector2.Zero;
        Transform.LocalRotation = 0;
        Transform.LocalScale = Vector2.One;
    }
}
