using Korva.VFX;

namespace Korva.Lumiva;

/// <summary>Drives the coins that fly into a resource button. They fly to where this object is.</summary>
public sealed class ResourceVfxController : Component, ITemplated<ResourceVfxController>
{
    public static Template<ResourceVfxController> Template { get; } = new(nameof(ResourceVfxController), Build);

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

    private static ResourceVfxController Build()
    {
        var root = SceneObject.CreateRect(nameof(ResourceVfxController));
        var effect = ResourceCollectParticleSystem.Template.Instantiate(root.Transform);
        return root.Add(new ResourceVfxController { ResourceCollectParticleSystem = effect });
    }
}
