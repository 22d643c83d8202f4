using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>Helpers between rectangles of the scene and plain rects in world space.</summary>
public static class RectExtensions
{
    public static Rect GetWorldRect(this RectTransform rectTransform) => Rect.FromMinMax(
        rectTransform.TransformPoint(rectTransform.Rect.Min), rectTransform.TransformPoint(rectTransform.Rect.Max));

    /// <summary>The anchored position that puts the rectangle's pivot on the same point of the world rect.</summary>
    public static Vector2 GetCorrectAnchoredPositionForRect(this RectTransform rectTransform, Rect rect)
    {
        var point = rect.Min + rect.Size * Vector2.Clamp(rectTransform.Pivot, Vector2.Zero, Vector2.One);
        if (rectTransform.Parent is not RectTransform parent)
            return rectTransform.Parent?.InverseTransformPoint(point) ?? point;

        return parent.InverseTransformPoint(point) + parent.Size() * (parent.Pivot - rectTransform.AnchorMin);
    }

    /// <summary>Makes the rectangle cover the world rect.</summary>
    public static void ApplyRectOnRectTransform(this RectTransform rectTransform, Rect rect)
    {
        rectTransform.SetSize(rect.Size);
        rectTransform.AnchoredPosition = rectTransform.GetCorrectAnchoredPositionForRect(rect);
    }

    public static Rect GetBoundingRect(this IReadOnlyCollection<Rect> rects) => rects.Count == 0
        ? default
        : rects.Aggregate((a, b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>Outlines the rect over everything else, for this frame only.</summary>
    public static void DrawDebug(this Rect rect, Color color)
    {
        EngineLog.Info("Don't forget to remove this Draw Rect debug call before push");
        var outline = SceneObject.CreateRect("DebugRect");
        outline.RectTransform.ApplyRectOnRectTransform(rect);
        outline.Add<Canvas>().DisplayOver(SortingLayerExtensions.GetTopLayer(), short.MaxValue);
        foreach (var side in (Vector2[])[Anchor.Left, Anchor.Right, Anchor.Top, Anchor.Bottom])
        {
            var size = side.X == 0.5f ? new Vector2(rect.Width, 1) : new Vector2(1, rect.Height);
            var edge = SceneObject.CreateRect("Edge", outline.Transform).RectTransform.Pin(side, size);
            edge.Object.Add(new Image { Color = color });
        }

        outline.Destroy();
    }
}
