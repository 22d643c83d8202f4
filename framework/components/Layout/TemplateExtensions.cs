using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>Building blocks of the kit's templates, for parts that scale with their view.</summary>
public static class TemplateExtensions
{
    private const float LargestFontSize = 100;

    /// <summary>A child that spans the box between two fractions of its parent.</summary>
    public static SceneObject AddShare(this SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var child = UIBuild.Stretched(name, parent);
        (child.RectTransform.AnchorMin, child.RectTransform.AnchorMax) = (min, max);
        return child;
    }

    /// <summary>A picture over the whole parent that takes no taps.</summary>
    public static Image AddDecoration(this SceneObject parent, string name, Sprite? sprite) =>
        UIBuild.Stretched(name, parent).Add(new Image { Sprite = sprite, IsHitTarget = false });

    /// <summary>A label whose one line is as large as its rectangle allows.</summary>
    public static Label AddFillingLabel(this SceneObject sceneObject) =>
        sceneObject.Add(new Label { AutoSize = true, FontSizeMax = LargestFontSize, IsHitTarget = false });

    /// <summary>Scales a sliced image's borders so that its sprite is as high as its rectangle.</summary>
    public static void FitSlicesToHeight(this Image image)
    {
        if (image.Sprite is { } sprite && image.RectTransform.Height() > 0)
            image.PixelsPerUnitMultiplier = sprite.Size.Y / image.RectTransform.Height();
    }
}
