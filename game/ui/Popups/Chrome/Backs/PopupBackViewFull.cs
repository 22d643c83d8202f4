/*
 * Builds the back of a full-screen popup: a background image on the root itself, a container with
 * an inner container for the content, and a close button. Behaviour comes from BoardViewT, which
 * receives these parts through the initialiser.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The plain back of a popup that covers the whole screen.</summary>
public sealed class PopupBackViewFull
    : BoardViewT<ParamViewPopupBackFull, PopupBackViewFull.IPopupBackViewFullEvents>, ITemplated<PopupBackViewFull>
{
    /// <inheritdoc/>
    public interface IPopupBackViewFullEvents : IBoardViewTEvents;

    public static Template<PopupBackViewFull> Template { get; } = new(nameof(PopupBackViewFull), Build);

    private static PopupBackViewFull Build()
    {
        var root = UIBuild.Stretched(nameof(PopupBackViewFull));
        var background = root.Add<Image>();
        var container = SceneObject.CreateRect("Container", root.Transform).RectTransform;
        // The cross hangs on the root and not in the container, so moving or resizing the
        // container leaves it alone. Its image and its button share one object.
        var cross = SceneObject.CreateRect("close", root.Transform);
        return root.Add(new PopupBackViewFull
        {
            ImageBackground = background,
            Container = container,
            InnerContainer = SceneObject.CreateRect("InnerContainer", container).RectTransform,
            CloseButtonImage = cross.Add<Image>(),
            CloseButton = cross.Add<BetterButton>(),
        });
    }
}
