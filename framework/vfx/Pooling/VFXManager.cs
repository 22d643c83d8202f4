namespace Korva.VFX;

/// <summary>
/// Hands out effects and takes them back, with one pool for each class. A reused effect keeps the settings of its
/// last user, so every user sets what it needs before playing it.
/// </summary>
public sealed class VFXManager : Component
{
    private readonly Dictionary<string, PoolParticleController> _pools = [];

    public static VFXManager Instance =>
        Host.State<Shared>().Instance ??= new SceneObject(nameof(VFXManager)).Add<VFXManager>();

    /// <summary>Multiplies the burst counts of the drop-gem effect.</summary>
    public float ScreenScale { get; set; } = 1;

    /// <summary>An active effect that the caller places and plays: the longest idle one, or else a new one.</summary>
    public T Get<T>() where T : GemParticleSystem, ITemplated<T>
    {
        var pool = _pools.GetValueOrDefault(typeof(T).Name) ?? AddPool<T>();
        return (T)pool.GetParticleController();
    }

    public void Release(GemParticleSystem? effect)
    {
        if (effect is null)
        {
            EngineLog.Info(
                "Releasing a null GemParticleSystem. " +
                "This is a no-op in production but calls sequence should be revised");
            return;
        }

        _pools[effect.GetType().Name].ReleaseParticleController(effect);
    }

    public PoolParticleController AddPool<T>() where T : GemParticleSystem, ITemplated<T>
    {
        var name = typeof(T).Name;
        var pool = new SceneObject($"VFXPool-{name}", Transform).Add(new PoolParticleController(T.Template));
        _pools.Add(name, pool);
        return pool;
    }

    private sealed class Shared
    {
        public VFXManager? Instance { get; set; }
    }
}
