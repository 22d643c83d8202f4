using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>Tiles the texture of the mesh on its object, which is drawn with the "Unlit/Tiled" shader.</summary>
public sealed class BackgroundManager : Component
{
    public const string TilingName = Material.MainTextureName + "_Tiling";

    /// <summary>The manager that woke last.</summary>
    public static BackgroundManager? Instance => Host.State<State>().Instance;

    /// <summary>Repeats the texture this often for each unit of the object's scale.</summary>
    public void SetVelvetTileScale(float scale) =>
        Object.Get<MeshRenderer>()?.Material?.SetVector(TilingName, new Vector4(Transform.LocalScale * scale, 0, 0));

    protected override void OnWake() => Host.State<State>().Instance = this;

    private sealed class State
    {
        public BackgroundManager? Instance { get; set; }
    }
}
