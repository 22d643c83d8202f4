using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>Pieces that the screens' templates are made of.</summary>
public static class ThemedParts
{
    /// <summary>Makes this a sliced image of grey art, whose black and white take the colours of two roles.</summary>
    public static Image PaintTwoTone(this Image image, ThemeRole black, ThemeRole white)
    {
        image.Mode = ImageMode.Sliced;
        image.Object.Add(new ImageGradient { BlackColor = black.Live(), WhiteColor = white.Live() });
        return image;
    }

    /// <summary>A rectangle as high as its parent, pinned to its left, its right or its middle.</summary>
    public static RectTransform AddColumn(this SceneObject parent, string name, Vector2 side)
    {
        var rect = UIBuild.Pinned(name, parent, side, Vector2.Zero).RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (side with { Y = 0 }, side with { Y = 1 });
        return rect;
    }
}
