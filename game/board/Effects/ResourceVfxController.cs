using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>Drives the coins that fly into a resource button. They fly to where its effect is.</summary>
public sealed class ResourceVfxController : Component
{
    public required ResourceCollectParticleSystem ResourceCollectParticleSystem { get; init; }

    public void SetDepth(string layerName, int sortingOrder) =>
        ResourceCollectParticleSystem.SetDepth(layerName, sortingOrder);

    /// <param name="pos">In the world.</param>
    public void PlayResourceCollectVfxFrom(Vector2 pos, int particleCount)
    {
        ResourceCollectParticleSystem.ParticleCount = particleCount;
        ResourceCollectParticleSystem.SpawnPos = pos;
        ResourceCollectParticleSystem.Play();
    }
}
