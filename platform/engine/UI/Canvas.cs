using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>
/// Draws the graphics on its object and below it in the order of the tree. A nested canvas is part of the one above
/// it unless it overrides sorting: then it has its own place in the drawing order, and no mask above it applies.
/// </summary>
public sealed class Canvas : Renderer
{
    public bool OverrideSorting { get; set; }

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas RootCanvas => Outer?.RootCanvas ?? this;

    internal bool SortsItself => OverrideSorting || Outer is null;

    private Canvas? Outer => Transform.Parent?.Object.GetInParents<Canvas>();

    protected internal override void Draw(DrawList list)
    {
        if (SortsItself)
            DrawTree(list, Object, CanvasGroup.AlphaOf(Transform.Parent));
    }

    private static void DrawTree(DrawList list, SceneObject sceneObject, float alpha)
    {
        var node = new CanvasNode(sceneObject);
        alpha *= node.Group?.Alpha ?? 1;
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

    private static void PushMask(DrawList list, Graphic shape)
    {
        list.BeginMask();
        shape.Draw(list, Color.White);
        list.EndMask();
    }
}
