/*
 * Builds a header with a close button and fits the title beside it. SetLayout derives the button's
 * width and margin from the header's height, then gives the title what is left.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A header with a square close button at the left, and a title centred between equal margins.</summary>
public sealed class ClosableBoardHeaderView
    : ClosableBoardHeaderBaseView<ParamViewClosableBoardHeader, ClosableBoardHeaderView.IClosableBoardHeaderViewEvents>,
        ITemplated<ClosableBoardHeaderView>
{
    /// <inheritdoc/>
    public interface IClosableBoardHeaderViewEvents : IClosableBoardHeaderBaseViewEvents;

    public static Template<ClosableBoardHeaderView> Template { get; } = new(nameof(ClosableBoardHeaderView), Build);

    public override void SetLayout()
    {
        var close = CloseButtonView.RectTransform;
        var margin = RectTransform.Height() * Params.CloseButtonMarginRatio;
        // The button's height comes from its anchors, three quarters of the header's, so a header
        // 64 high gives a square of 48.
        close.SetWidth(close.Height());
        close.MoveToLeftMargin(margin);
        // Each side gives up the button and a margin on both sides of it. At 340 by 64 with a
        // margin ratio of 0.125, the margin is 8 and the title gets 340 - 2 * (16 + 48) = 212.
        TitleView.RectTransform.SetWidth(RectTransform.Width() - 2 * (2 * margin + close.Width()));
        base.SetLayout();
    }

    private static ClosableBoardHeaderView Build()
    {
        var root = UIBuild.Pinned(nameof(ClosableBoardHeaderView), null, Anchor.Top, new Vector2(340, 64));
        return root.Add(new ClosableBoardHeaderView
        {
            Background = AddBackground(root, nameof(ClosableBoardHeaderView)),
            TitleView = root.AddView<TextView>("Title"),
            CloseButtonView = AddCloseButton(root),
        });
    }
}
