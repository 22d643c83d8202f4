using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>Pieces that the bars above and below the shop's grid are made of.</summary>
internal static class ShopParts
{
    /// <summary>Gives a bar a rim on its top or its bottom, and a shadow on the grid that slides under it.</summary>
    public static void AddEdge(SceneObject bar, Vector2 side)
    {
        var rim = CreateStrip("Rim", bar, side, height: 2);
        rim.Add(new Image { Color = ThemeRole.PanelRim.Live(), IsHitTarget = false });

        var shade = CreateStrip("Shade", bar, side, height: 12);
        shade.Add(new Image { Sprite = Sprite.Load("shop/shade"), IsHitTarget = false });
        shade.RectTransform.Pivot = Anchor.Top;
        shade.Transform.LocalScale = new Vector2(1, side == Anchor.Top ? -1 : 1);
    }

    /// <summary>A rectangle as wide as its parent, pinned to its top or its bottom.</summary>
    public static SceneObject CreateStrip(string name, SceneObject? parent, Vector2 side, float height) =>
        SceneObject.CreateRect(name, parent?.Transform).Span(side.Y, height);
}
