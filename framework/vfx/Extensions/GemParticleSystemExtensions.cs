using Korva.Engine.Particles;

namespace Korva.VFX;

/// <summary>Operations on a whole effect.</summary>
public static class GemParticleSystemExtensions
{
    public static void SetDepth(this GemParticleSystem effect, string layerName, int sortingOrder)
    {
        foreach (var renderer in effect.Object.GetAllInChildren<ParticleRenderer>())
            (renderer.SortingLayer, renderer.SortingOrder) = (layerName, sortingOrder);
    }

    public static void SetSimulationSpace(this GemParticleSystem effect, SimulationSpace simulationSpace) =>
        effect.ForEachSystem(system => system.SimulationSpace = simulationSpace);

    public static void SetSimulationSpace(this GemParticleSystem effect, Transform transform)
    {
        effect.SetSimulationSpace(SimulationSpace.Custom);
        effect.ForEachSystem(system => system.CustomSpace = transform);
    }

    /// <summary>
    /// Returns the effect to its pool, just after the callback, once nothing of it is left to see. An effect that
    /// loops waits for someone to stop it.
    /// </summary>
    public static void ReleaseAfterDisappearance(this GemParticleSystem effect, Action? callback = null)
    {
        // A messager that has done its work lingers, disabled, to the end of a frame in which the effect may be reused.
        if (effect.Object.Components.Any(component => component is GemParticleSystemStoppedMessager { Enabled: true }))
        {
            EngineLog.Warning(
                $"GemParticleSystemStoppedMessager is already on {effect.Object.Name}, " +
                "do not call ReleaseAfterDisappearance twice");
            return;
        }

        var messager = effect.Object.Add(new GemParticleSystemStoppedMessager(effect));
        messager.OnReleaseGem += callback;
        messager.Inspect();
    }

    /// <summary>Moves the effects on and below the object to the scene's root, so that they outlive it.</summary>
    public static void UnParentGemParticleSystems(this SceneObject sceneObject, bool stopEmitting)
    {
        foreach (var effect in sceneObject.GetAllInChildren<GemParticleSystem>().ToList())
        {
            effect.Transform.SetParent(null, keepWorldPlace: true);
            if (stopEmitting)
                effect.Stop();
        }
    }
}
