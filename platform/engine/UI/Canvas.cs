using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>
/// Draws the graphics on its object and below it in the order of the tree. A nested canvas is part of the one above
/// it unless it overrides sorting: then it has its own place in the drawing order, and no mask above it applies.
/// </summary>
public sealed class Canvas : Renderer
{
    // Closer to rest than this, in pixels, a tree is drawn as usual.
    private const float Stillness = 1 / 64f;

    private CanvasLayer? _layer;
    private Action<DrawList>? _drawLayerTree;

    public bool OverrideSorting { get; set; }

    /// <summary>
    /// Whether, while the tree below slides or fades as one, it is drawn once into a picture of its own that moves and
    /// fades in its place, and drawn again only when something in it changes. It is for a tree that fills its parent's
    /// rectangle at rest, such as a page, and at rest the tree is drawn as usual. The picture takes the memory of a
    /// window while it is shown, and a software driver holds more from the first one on.
    /// </summary>
    public bool KeepsLayer { get; set; }

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas RootCanvas => Outer?.RootCanvas ?? this;

    internal bool SortsItself => OverrideSorting || Outer is null;

    private Canvas? Outer => Transform.Parent?.Object.GetInParents<Canvas>();

    protected internal override void Draw(DrawList list)
    {
        if (SortsItself)
            DrawTree(list, Object, CanvasGroup.AlphaOf(Transform.Parent));
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        LetLayerGo();
    }

    /// <param name="asLayer">Whether the tree is drawn into its own layer: unfaded by its own group.</param>
    private static void DrawTree(DrawList list, SceneObject sceneObject, float alpha, bool asLayer = false)
    {
        var node = new CanvasNode(sceneObject);
        if (!asLayer && node.Layer is { } layer && layer.DrawAsLayer(list, alpha * (node.Group?.Alpha ?? 1)))
            return;

        alpha *= asLayer ? 1 : node.Group?.Alpha ?? 1;
        if (alpha <= 0)
            return;

        if (node is { Graphic: { } graphic, Mask: null or { ShowGraphic: true } })
            graphic.Draw(list, graphic.Color with { A = graphic.Color.A * alpha });
        if (node.RectMask is { } rectMask)
            list.PushClip(rectMask.WorldRect);
        if (node.MaskShape is { } shape)
            PushMask(list, shape);

        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (CanvasNode.JoinsParent(children[i].Object))
                DrawTree(list, children[i].Object, alpha);
        }

        if (node.MaskShape is not null)
            list.PopMask();
        if (node.RectMask is not null)
            list.PopClip();
    }

    /// <returns>Whether the tree was shown from its layer: false where it stands at rest, or where nothing of it shows.</returns>
    private bool DrawAsLayer(DrawList list, float alpha)
    {
        if (Transform is not RectTransform { Parent: RectTransform parent } rect || Graphics.Device is not { } device
            || alpha <= 0)
            return false;

        var (own, home) = (rect.WorldRect, parent.WorldRect);
        var pixels = Graphics.PixelSize;
        var stillness = Stillness * list.View.Size / new Vector2(pixels.Width, pixels.Height);
        var offset = own.Min - home.Min;
        var isAtRest = IsWithin(offset, stillness) && alpha >= 1;
        if (isAtRest || !IsWithin(own.Size - home.Size, stillness))
        {
            LetLayerGo();
            return false;
        }

        _layer ??= new CanvasLayer();
        _drawLayerTree ??= layerList => DrawTree(layerList, Object, 1, asLayer: true);
        return _layer.Draw(list, device, offset, alpha, _drawLayerTree);
    }

    private static bool IsWithin(Vector2 difference, Vector2 limit) =>
        MathF.Abs(difference.X) <= limit.X && MathF.Abs(difference.Y) <= limit.Y;

    private void LetLayerGo()
    {
        _layer?.Dispose();
        _layer = null;
    }

    private static void PushMask(DrawList list, Graphic shape)
    {
        list.BeginMask();
        shape.Draw(list, Color.White);
        list.EndMask();
    }
}
