/*
 * Shows a message and one button on a panel with a puppet. SetLayout gives the button and the gap
 * their room first, leaves the rest to the text, then places the button below the text.
 */
using Korva.Components;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A text over a button. The text takes what the button leaves of a square.</summary>
public sealed class PopupMessageView
    : PopupOneButtonView<ParamViewPopupMessage, PopupMessageView.IPopupMessageViewEvents>, ITemplated<PopupMessageView>
{
    /// <inheritdoc/>
    public interface IPopupMessageViewEvents : IPopupOneButtonViewEvents;

    public static Template<PopupMessageView> Template { get; } = new(nameof(PopupMessageView), Build);

    public override string CustomizeIdFallback => nameof(PopupMessageView);

    public override void SetLayout()
    {
        // The square's side is the width, and the padding is taken off it.
        var room = Params.Padding.GetPaddedHeight(RectTransform.Width());
        // A room of 300 with a spacing of 16 and a button 60 high leaves 224 for the text.
        PlaceText(room - Params.ButtonTopSpacing - Button.RectTransform.Height());
        EndWithButton(Text.RectTransform, Params.ButtonTopSpacing);
    }

    private static PopupMessageView Build()
    {
        var root = PopupParts.HangingRoot(nameof(PopupMessageView));
        root.AddPanel();
        return root.Add(new PopupMessageView
        {
            Puppet = root.AddPuppet(null, size: 210, depth: 132),
            Text = root.AddView<TextView>("Text", 1, height: 0),
            Button = root.AddPill("ok"),
        });
    }
}
