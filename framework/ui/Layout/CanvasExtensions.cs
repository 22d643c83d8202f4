using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>Sorts one drawable over another.</summary>
public static class CanvasExtensions
{
    /// <summary>Gives a canvas or a sprite renderer the other canvas's layer, and its order plus the offset.</summary>
    public static void DisplayOver(this Renderer renderer, Canvas parentCanvas, int offset = 1) =>
        renderer.DisplayOver(parentCanvas.SortingLayer, parentCanvas.SortingOrder, offset);

    public static void DisplayOver(this Renderer renderer, string layerName, int sortingOrder, int offset = 0)
    {
        renderer.SortingLayer = layerName;
        renderer.SortingOrder = sortingOrder + offset;
    }

    /// <summary>Gives the object a canvas that has its own place in the drawing order and takes touches.</summary>
    public static Canvas AddSortingCanvas(this SceneObject sceneObject, string layerName, int sortingOrder)
    {
        var canvas = sceneObject.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.DisplayOver(layerName, sortingOrder);
        sceneObject.GetOrAdd<Raycaster>();
        return canvas;
    }
}
