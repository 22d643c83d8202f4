/*
 * Creates the nested rectangles that a text view needs and returns the ones its layout has to
 * move.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>The objects inside a text view, each the parent of the next.</summary>
public sealed record TextViewParts(RectTransform ContentContainer, RectTransform TextContainer, Label Text)
{
    public static TextViewParts AddTo(SceneObject root)
    {
        // The content starts at the root's current size, so the root must be sized before this
        // call.
        var size = root.RectTransform.Rect.Size;
        var content = UIBuild.Pinned("Content", root, Anchor.Center, size);
        var container = UIBuild.Stretched("TextContainer", content);
        var label = UIBuild.Stretched("Text", container).Add(new Label { FontSizeMin = 6, IsHitTarget = false });
        return new TextViewParts(content.RectTransform, container.RectTransform, label);
    }
}
