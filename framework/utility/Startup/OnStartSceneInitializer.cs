using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.UI;

namespace Korva.Utility;

/// <summary>
/// Starts before the scene's other scripts and sets its canvases and cameras to work in logical units. From then on
/// it answers the low-memory notice.
/// </summary>
public sealed class OnStartSceneInitializer : Component
{
    public override int ExecutionOrder => -100;

    private static SceneCameras Cameras => Host.State<SceneCameras>();

    /// <summary>Gives each root's first canvas the scale factor; a root without one may give a camera.</summary>
    public static void SetScaleFactorInScene()
    {
        foreach (var root in SceneGraph.Current.Roots)
        {
            if (root.Object.GetInChildren<CanvasScaler>() is { } scaler)
                scaler.ScaleFactor = DeviceUtility.ScaleFactor;
            else if (root.Object.GetInChildren<Camera>() is { } camera)
                Cameras.Add(camera);
        }

        UpdateOrthographicSize();
    }

    public static void UpdateOrthographicSize()
    {
        foreach (var camera in Cameras)
            camera.OrthographicSize = Screen.Current.Height * 0.5f / DeviceUtility.ScaleFactor;
    }

    protected override void OnStart()
    {
        Host.Current.LowMemory += OnLowMemory;
        SetScaleFactorInScene();
    }

    protected override void OnDestroyed()
    {
        Host.Current.LowMemory -= OnLowMemory;
        Cameras.Clear();
    }

    private void OnLowMemory()
    {
        EngineLog.Info("Low memory warning received. Initiating memory cleanup.");
        GC.Collect();
        Resources.UnloadUnused();
    }

    private sealed class SceneCameras : List<Camera>;
}
