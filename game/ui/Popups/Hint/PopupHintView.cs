/*
 * Stacks a text, a square play area and a button on a panel with a puppet. The small board is not
 * made here: SetupSlotsView receives it and hangs it under the play area. SetLayout works from the
 * top down, as each part is placed below the one before it, and finally gives the board the size
 * of the square.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A text, a small board and a button, one under the other.</summary>
public sealed class PopupHintView
    : PopupOneButtonView<ParamViewPopupHint, PopupHintView.IPopupHintViewEvents>, ITemplated<PopupHintView>
{
    /// <summary>
    /// The text's share of the padded height; the play area and the button follow below it.
    /// </summary>
    private const float TextHeightRatio = 0.5f;

    /// <summary>
    /// Null until SetupSlotsView is called; SetLayout then places the other parts and skips the
    /// board.
    /// </summary>
    private SlotsViewTube? _slotsView;

    /// <inheritdoc/>
    public interface IPopupHintViewEvents : IPopupOneButtonViewEvents;

    public static Template<PopupHintView> Template { get; } = new(nameof(PopupHintView), Build);

    /// <summary>Only holds the parts: it has no parameters, and the view places them itself.</summary>
    public required LayoutGroupView LayoutGroup { get; init; }

    /// <summary>
    /// Built with no size; SetLayout gives it one.
    /// </summary>
    public required RectTransform SlotsViewRect { get; init; }

    public override string CustomizeIdFallback => nameof(PopupHintView);

    public void SetupSlotsView(SlotsViewTube slotsView)
    {
        _slotsView = slotsView;
        slotsView.Transform.SetParent(SlotsViewRect);
    }

    public override void SetLayout()
    {
        var (padding, width) = (Params.Padding, RectTransform.Width());
        // The height is worked out from the width, so the popup's current height plays no part.
        PlaceText(padding.GetPaddedHeight(width) * TextHeightRatio);
        // One number fills both sides: a padded width of 300 at a ratio of 0.6 gives 180 by 180.
        var square = new Vector2(padding.GetPaddedWidth(width) * Params.PlayAreaWidthRatio);
        SlotsViewRect.SetSize(square);
        SlotsViewRect.MoveUnder(Text.RectTransform, Params.PlayAreaVerticalMargin);
        EndWithButton(SlotsViewRect, Params.PlayAreaVerticalMargin);
        _slotsView?.RectTransform.SetSize(square);
    }

    private static PopupHintView Build()
    {
        var root = PopupParts.HangingRoot(nameof(PopupHintView));
        root.AddPanel();
        var puppet = root.AddPuppet(null, size: 190, depth: 84);
        var group = root.AddView<LayoutGroupView>("Parts");
        var playArea = UIBuild.Pinned("PlayArea", group.Object, Anchor.Top, Vector2.Zero);
        var reach = PopupLook.Scaled(55);
        // Negative insets push the well out beyond the play area, by the same reach on both sides.
        UIBuild.Stretched("Well", playArea, new Insets(-reach, 0, -reach, 0)).AddWell();
        return root.Add(new PopupHintView
        {
            Puppet = puppet,
            LayoutGroup = group,
            Text = group.Object.AddView<TextView>("Text", 1, height: 0),
            SlotsViewRect = playArea.RectTransform,
            Button = group.Object.AddPill("ok"),
        });
    }
}
