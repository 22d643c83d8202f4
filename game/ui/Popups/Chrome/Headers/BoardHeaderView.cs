/*
 * Builds a header of a background bar and a title, and keeps the title clear of the bar's round
 * ends.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A header that is only a title.</summary>
public sealed class BoardHeaderView
    : BoardHeaderBaseView<ParamViewBoardHeader, BoardHeaderView.IBoardHeaderViewEvents>, ITemplated<BoardHeaderView>
{
    /// <inheritdoc/>
    public interface IBoardHeaderViewEvents : IBoardHeaderBaseViewEvents;

    public static Template<BoardHeaderView> Template { get; } = new(nameof(BoardHeaderView), Build);

    public override void SetLayout()
    {
        // Takes half the height off for each end: a bar of 340 by 64 leaves the title 276. The
        // width is set before the base call, so that the layout there already finds it.
        TitleView.RectTransform.SetWidth(RectTransform.Width() - RectTransform.Height());
        base.SetLayout();
    }

    private static BoardHeaderView Build()
    {
        var root = UIBuild.Pinned(nameof(BoardHeaderView), null, Anchor.Top, new Vector2(340, 64));
        return root.Add(new BoardHeaderView
        {
            Background = AddBackground(root, nameof(BoardHeaderView)),
            TitleView = root.AddView<TextView>("Title"),
        });
    }
}
