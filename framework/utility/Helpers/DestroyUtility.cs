namespace Korva.Utility;

/// <summary>Destroys an engine object of any kind; null, or one that is gone already, is passed over.</summary>
public static class DestroyUtility
{
    public static void SmartDestroy(SceneObject? obj) => obj?.Destroy();

    public static void SmartDestroy(Component? obj) => obj?.Remove();

    public static void SmartDestroy(IDisposable? obj) => obj?.Dispose();
}
