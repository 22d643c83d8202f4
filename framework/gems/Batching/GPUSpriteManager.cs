namespace Korva.Gems;

/// <summary>
/// The hub of the batched sprites. It has every renderer upload its slots after all other late work of a frame, and
/// it holds the material copies that they draw with. It must exist before the first batched sprite is made.
/// </summary>
public sealed partial class GPUSpriteManager : Component
{
    public const int LateFrameOrder = 32000;

    /// <summary>The most slots that a shader has room for with one vector a slot.</summary>
    public const int MaxSpritesPerRenderer = 1023;

    /// <summary>The most slots that a shader has room for with two vectors a slot.</summary>
    public const int MaxSpritesFor2Arrays = 500;

    public const int MaxMaterialHint = 128;

    public event Action? OnLateFrame;

    public event Action? OnCleanup;

    public static GPUSpriteManager Instance => Host.State<Shared>().Instance
        ?? throw new InvalidOperationException($"The scene has no {nameof(GPUSpriteManager)}.");

    public override int ExecutionOrder => LateFrameOrder;

    public void ForceUpdateGPUDatas() => OnLateFrame?.Invoke();

    /// <summary>Destroys the renderers that hold no sprite, and the materials that only they used.</summary>
    public void CleanUpCaches() => OnCleanup?.Invoke();

    protected override void OnWake() => Host.State<Shared>().Instance = this;

    protected override void OnLateUpdate() => ForceUpdateGPUDatas();

    protected override void OnDestroyed() => Host.State<Shared>().Instance = null;

    private sealed class Shared
    {
        public GPUSpriteManager? Instance { get; set; }
    }
}
