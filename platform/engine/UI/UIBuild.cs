namespace Korva.Engine.UI;

/// <summary>Shorthands with which templates make their rectangles.</summary>
public static class UIBuild
{
    /// <summary>An object whose rectangle follows all four edges of its parent.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent = null, Insets margins = default) =>
        SceneObject.CreateRect(name, parent?.Transform).RectTransform.Stretch(margins).Object;

    /// <summary>An object whose pivot is pinned to the same point of its parent.</summary>
    public static SceneObject Pinned(
        string name, SceneObject? parent, Vector2 anchor, Vector2 size, Vector2 offset = default) =>
        SceneObject.CreateRect(name, parent?.Transform).RectTransform.Pin(anchor, size, offset).Object;
}
