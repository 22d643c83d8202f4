/*
 * Gives the tests a root canvas, further canvases with their own sorting, and centred boxes, all
 * chained from one scene object.
 */
using Korva.Engine.UI;

namespace Korva.Platform.Tests.UI;

/// <summary>Builds canvases and plain boxes for the tests of the toolkit.</summary>
internal static class CanvasScene
{
    public static SceneObject Root()
    {
        var root = SceneObject.CreateRect("root");
        root.Add<CanvasScaler>();
        return root.Sorted(0);
    }

    /// <summary>
    /// The Raycaster is added along with the Canvas because a nested canvas without one takes no
    /// pointer hits, even under a root that has one.
    /// </summary>
    public static SceneObject Sorted(this SceneObject sceneObject, int order, string layer = "Default")
    {
        sceneObject.Add(new Canvas { OverrideSorting = true, SortingLayer = layer, SortingOrder = order });
        sceneObject.Add<Raycaster>();
        return sceneObject;
    }

    public static Image Box(this SceneObject parent, string name, float size = 100, Vector2 at = default) =>
        UIBuild.Pinned(name, parent, Anchor.Center, new Vector2(size), at).Add<Image>();
}
