using Korva.Engine.Rendering;

namespace Korva.Utility;

/// <summary>Odds and ends on scene objects, meshes and bits.</summary>
public static class Utils
{
    /// <summary>Takes an object out of sight and out of its parent at once, and destroys it.</summary>
    public static void SafeDestroy(SceneObject? sceneObject)
    {
        if (sceneObject is not { IsDestroyed: false })
            return;

        sceneObject.SetActive(false);
        sceneObject.Transform.SetParent(null);
        sceneObject.Destroy();
    }

    public static void SafeDestroy(ref SceneObject? sceneObject)
    {
        SafeDestroy(sceneObject);
        sceneObject = null;
    }

    public static void SafeDestroy(Component? obj) => DestroyUtility.SmartDestroy(obj);

    public static void SafeDestroy(IDisposable? obj) => DestroyUtility.SmartDestroy(obj);

    /// <summary>The first child of that name in any case, searched depth first when recursing.</summary>
    public static Transform? FindIgnoreCase(this Transform parent, string name, bool recurse = false)
    {
        foreach (var child in parent.Children)
        {
            if (string.Equals(child.Object.Name, name, StringComparison.OrdinalIgnoreCase))
                return child;
            if (recurse && child.FindIgnoreCase(name, recurse) is { } descendant)
                return descendant;
        }

        return null;
    }

    /// <summary>A copy that shares none of the source's arrays, and not its name either.</summary>
    public static Mesh CloneMesh(Mesh source, string? cloneName = null) =>
        new([.. source.Vertices], [.. source.Uvs], [.. source.Triangles]) { Name = cloneName ?? "" };

    public static void Rol(ref ulong value, int n) => value = BitOperations.RotateLeft(value, n);

    public static void Rol(ref uint value, int n) => value = BitOperations.RotateLeft(value, n);

    public static void Ror(ref ulong value, int n) => value = BitOperations.RotateRight(value, n);

    public static void Ror(ref uint value, int n) => value = BitOperations.RotateRight(value, n);
}
