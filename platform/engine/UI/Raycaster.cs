using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>
/// Lets the pointer hit what the canvas on its object draws. Every canvas with a place of its own in the drawing order
/// needs one; without it the pointer passes through.
/// </summary>
public sealed class Raycaster : Component
{
    /// <summary>Replaces the list's contents with every object that can be hit at a world point, front first.</summary>
    public static void HitsAt(Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        var registry = Host.State<Registry>();
        registry.CollectCanvases();
        foreach (var canvas in registry.Canvases)
            AddHits(canvas.Object, point, hits);
    }

    protected internal override void OnEnabled() => Host.State<Registry>().Raycasters.Add(this);

    protected internal override void OnDisabled() => Host.State<Registry>().Raycasters.Remove(this);

    private static void AddHits(SceneObject sceneObject, Vector2 point, List<SceneObject> hits)
    {
        var node = new CanvasNode(sceneObject);
        if (node.Group is { BlocksPointer: false })
            return;

        var isCutOff = (node.RectMask is { } clip && !clip.WorldRect.Contains(point))
            || (node.MaskShape is { } shape && !Covers(shape, default, point));
        var children = sceneObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0 && !isCutOff; i--)
        {
            if (CanvasNode.JoinsParent(children[i].Object))
                AddHits(children[i].Object, point, hits);
        }

        if (node.Graphic is { IsHitTarget: true } graphic && Covers(graphic, graphic.HitPadding, point))
            hits.Add(sceneObject);
    }

    private static bool Covers(Graphic graphic, Insets padding, Vector2 point) =>
        Matrix3x2.Invert(graphic.Transform.LocalToWorld, out var toLocal)
        && padding.Shrink(graphic.RectTransform.Rect).Contains(Vector2.Transform(point, toLocal));

    private sealed class Registry
    {
        public List<Raycaster> Raycasters { get; } = [];

        /// <summary>The canvases that can be hit, front first.</summary>
        public List<Canvas> Canvases { get; } = [];

        public void CollectCanvases()
        {
            Canvases.Clear();
            foreach (var raycaster in Raycasters)
            {
                if (raycaster.Object.Get<Canvas>() is { IsActiveAndEnabled: true, SortsItself: true } canvas
                    && CanvasGroup.AllowsHits(canvas.Transform))
                    Canvases.Add(canvas);
            }

            Canvases.Sort(static (a, b) => Renderer.CompareDrawOrder(b, a));
        }
    }
}
