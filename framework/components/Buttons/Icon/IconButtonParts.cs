using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// The objects that every icon button has. The button fills its container and holds the background and the icon
/// container; it shrinks under a finger, with whatever else a template puts in it.
/// </summary>
public sealed record IconButtonParts(
    RectTransform PaddingContainer,
    RectTransform ButtonContainer,
    RectTransform IconContainer,
    BetterButton Button,
    Image Background)
{
    public static IconButtonParts AddTo(SceneObject root)
    {
        var size = root.RectTransform.Size();
        var padding = UIBuild.Pinned("Padding", root, Anchor.Center, size);
        var container = UIBuild.Pinned("ButtonContainer", padding, Anchor.Center, size);

        // The container's pivot follows the alignment, so a face of its own keeps the press centred.
        var face = UIBuild.Stretched("Button", container);
        var button = face.Add(new BetterButton { TargetGraphic = face.Add(new Image { Color = Color.Clear }) });
        var background = UIBuild.Stretched("Background", face).Add(new Image { IsHitTarget = false });
        var icon = UIBuild.Pinned("IconContainer", face, Anchor.Center, size);
        return new(padding.RectTransform, container.RectTransform, icon.RectTransform, button, background);
    }

    /// <summary>Adds an image that fills the icon container.</summary>
    public Image AddIcon(string name = "Icon") =>
        UIBuild.Stretched(name, IconContainer.Object).Add(new Image { IsHitTarget = false });
}
