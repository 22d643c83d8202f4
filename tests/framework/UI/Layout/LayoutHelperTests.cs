/*
 * Checks the layout helpers on rectangles with known places: moving, expanding and setting
 * margins, applying a world rectangle, sliding to named places, turning about a point and fitting
 * labels. Siblings builds a fresh parent, rectangle and sibling for the margin tests, with the
 * anchor and pivot as the parts that vary. Expected numbers follow from that geometry, so changing
 * a size or an offset there changes the goals in the tables.
 */
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Layout;

public sealed class LayoutHelperTests
{
    private const float Margin = 7;

    /// <summary>
    /// One shape for all helpers lets them share a table. Those that measure from the parent ignore
    /// the sibling.
    /// </summary>
    private delegate void Helper(RectTransform rect, RectTransform sibling);

    /// <summary>
    /// A margin of 7 puts the goals at -200 + 7 = -193 and 200 - 7 = 193 inside the parent, and at
    /// -10 - 7 = -17 and 30 + 7 = 37 beside the sibling. Expected edges are in world space, so they
    /// are the same for all nine pairs of anchor and pivot.
    /// </summary>
    [Fact]
    public void Movers_and_expanders_hit_their_edge_for_every_anchor_and_pivot()
    {
        using var host = new TestHost();
        // The parent spans -200..200 and the sibling -10..30 on both axes.
        (Helper Move, Helper Expand, Func<Rect, float> Edge, Func<Rect, float> Opposite, float Goal)[] cases =
        [
            ((r, _) => r.MoveToLeftMargin(Margin), (r, _) => r.ExpandToLeftMargin(Margin), Left, Right, -193),
            ((r, _) => r.MoveToRightMargin(Margin), (r, _) => r.ExpandToRightMargin(Margin), Right, Left, 193),
            ((r, _) => r.MoveToTopMargin(Margin), (r, _) => r.ExpandToTopMargin(Margin), Top, Bottom, 193),
            ((r, _) => r.MoveToBottomMargin(Margin), (r, _) => r.ExpandToBottomMargin(Margin), Bottom, Top, -193),
            ((r, q) => r.MoveUnder(q, Margin), (r, q) => r.ExpandUnder(q, Margin), Top, Bottom, -17),
            ((r, q) => r.MoveAbove(q, Margin), (r, q) => r.ExpandAbove(q, Margin), Bottom, Top, 37),
            ((r, q) => r.MoveLeft(q, Margin), (r, q) => r.ExpandLeft(q, Margin), Right, Left, -17),
            ((r, q) => r.MoveRight(q, Margin), (r, q) => r.ExpandRight(q, Margin), Left, Right, 37),
        ];
        // Both ends and an uneven value between them. A helper that took the pivot for the centre
        // would pass at 0.5, which is therefore not used.
        float[] shares = [0, 0.25f, 1];
        foreach (var (move, expand, edge, opposite, goal) in cases)
        {
            foreach (var (anchor, pivot) in shares.SelectMany(anchor => shares.Select(pivot => (anchor, pivot))))
            {
                var (rect, sibling) = Siblings(anchor, pivot);
                var before = opposite(rect.GetWorldRect());
                expand(rect, sibling);
                // Expanding moves one edge and must leave the opposite one where it was.
                Assert.Equal((goal, before), (edge(rect.GetWorldRect()), opposite(rect.GetWorldRect())));

                (rect, sibling) = Siblings(anchor, pivot);
                // Needs a new rectangle, since the expansion has changed the size that the move is
                // expected to keep at 80.
                move(rect, sibling);
                Assert.Equal((goal, new Vector2(80)), (edge(rect.GetWorldRect()), rect.Size()));
            }
        }
    }

    /// <summary>
    /// Setting a left margin at anchor 0 moves the centre to 7 + 40 = 47, while at 0.5 nothing
    /// happens. A right margin at anchor 0 stretches instead: the left edge stays at -240 and the
    /// right goes to 193, so the width is 433 and the centre -23.5, which is 176.5 from the anchor
    /// at -200.
    /// </summary>
    [Fact]
    public void Setters_move_resize_or_do_nothing_as_the_anchor_says()
    {
        using var host = new TestHost();
        (Helper Set, float Anchor, Vector2 Position, Vector2 Size)[] cases =
        [
            ((r, _) => r.SetLeftMargin(Margin), 0, new(47, 0), new(80, 80)),
            ((r, _) => r.SetLeftMargin(Margin), 0.5f, new(0, 0), new(80, 80)),
            ((r, _) => r.SetRightMargin(Margin), 0, new(176.5f, 0), new(433, 80)),
            ((r, _) => r.SetBottomMargin(Margin), 1, new(0, -176.5f), new(80, 433)),
            ((r, q) => r.SetUnder(q, Margin), 1, new(0, -257), new(80, 80)),
            ((r, q) => r.SetUnder(q, Margin), 0, new(0, 0), new(80, 183)),
            ((r, q) => r.SetAbove(q, Margin), 1, new(0, 0), new(80, 163)),
            ((r, q) => r.SetAtRightOf(q, Margin), 1, new(0, 0), new(543, 80)),
            ((r, q) => r.SetAtLeftOf(q, Margin), 0, new(0, 0), new(183, 80)),
        ];
        foreach (var (set, anchor, position, size) in cases)
        {
            // The pivot is in the middle, so a rectangle at anchor 0 is centred on the parent's
            // edge and spans -240 to -160. SetUnder there gives a height of 183, the distance from
            // the parent's edge at -200 to the goal at -17, and leaves the position alone.
            var (rect, sibling) = Siblings(anchor, pivot: 0.5f);
            set(rect, sibling);
            Assert.Equal((position, size), (rect.AnchoredPosition, rect.Size()));
        }
    }

    [Fact]
    public void A_world_rect_can_be_applied_under_any_parent()
    {
        using var host = new TestHost();
        var (rect, _) = Siblings(anchor: 1, pivot: 0.25f);
        // Shifts the parent away from the middle, so a helper that took local coordinates for
        // world ones would miss the goal.
        rect.ParentRectTransform().Pivot = Anchor.TopLeft;
        // The two rectangles span -30 to 10 across and 10 to 50 up, which makes the bounding one
        // 40 by 40 from (-30, 10).
        var goal = new[] { new Rect(-30, 10, 8, 8), new Rect(2, 40, 8, 10) }.GetBoundingRect();

        rect.ApplyRectOnRectTransform(goal);

        Assert.Equal(new Rect(-30, 10, 40, 40), rect.GetWorldRect());
    }

    [Fact]
    public void A_group_pops_in_and_out_and_warns_when_it_is_there_already()
    {
        using var host = new TestHost();
        var group = SceneObject.CreateRect("group").Add(new CanvasGroup { Alpha = 0 });

        group.DoShowWithScale(1);
        host.Frame();
        Assert.InRange(group.Transform.LocalScale.X, 0.1f, 0.2f);

        host.Advance(1);
        group.DoHideWithScale(1);
        host.Advance(1.1f);
        // The scale returns to one although the group has just shrunk away, so whatever reads or
        // shows it next does not find a tiny group.
        Assert.Equal((0, Vector2.One), (group.Alpha, group.Transform.LocalScale));
        Assert.Empty(host.Problems);

        // The group is hidden already, so the call yields an empty animation and one logged
        // problem. The check above that there were none ties the problem to this call.
        Assert.Equal(0, group.DoHideWithScale(1).Duration);
        Assert.Single(host.Problems);
    }

    /// <summary>
    /// The position is that of the view's bottom right corner, as it is pinned there and is 100 by
    /// 60. Off the left that corner sits on the edge at -195, and off the right at 195 + 100 = 295.
    /// Below the screen it is at -422 - 60 = -482, and centred at (50, -30).
    /// </summary>
    [Theory]
    [InlineData(UIAnimationPosition.OffscreenTop, 20, 422)]
    [InlineData(UIAnimationPosition.OffscreenBottom, 20, -482)]
    [InlineData(UIAnimationPosition.OffscreenLeft, -195, 30)]
    [InlineData(UIAnimationPosition.OffscreenRight, 295, 30)]
    [InlineData(UIAnimationPosition.TopOfSafeArea, 20, 322)]
    [InlineData(UIAnimationPosition.BottomOfSafeArea, 20, -412)]
    [InlineData(UIAnimationPosition.TopTier, 20, 79.26f)]
    [InlineData(UIAnimationPosition.Left, -95, 30)]
    [InlineData(UIAnimationPosition.Middle, 50, -30)]
    public void A_view_slides_to_a_named_place(UIAnimationPosition place, float x, float y)
    {
        using var host = new TestHost();
        // In world units this area runs from 10 - 422 = -412 to 804 - 422 = 382. At its top the
        // view's lower edge is therefore at 382 - 60 = 322.
        host.Host.Screen.SafeArea = new Rect(0, 10, 390, 794);
        var rect = UIBuild.Pinned("view", UIViewController.RootCanvas.Object, Anchor.BottomRight, new(100, 60))
            .RectTransform;
        rect.Position = new Vector2(20, 30);

        rect.AnimateAnchorTo(place, 0.2f, Ease.OutSine);
        host.Advance(0.3f);

        Assert.InRange(Vector2.Distance(new Vector2(x, y), rect.Position), 0, 0.01f);
    }

    [Fact]
    public void An_object_turns_and_scales_about_a_point_before_it_moves()
    {
        using var host = new TestHost();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector2(20, 10);

        // The target lies (10, 0) from the pivot. A turn of 90 makes that (0, 10), the scale (0,
        // 20), the pivot brings it to (10, 30) and the offset to (15, 30). Moving first would end
        // at (10, 40).
        target.TRS(pivot: new Vector2(10), offset: new Vector2(5, 0), angle: 90, scale: 2);

        Assert.InRange(Vector2.Distance(new Vector2(15, 30), target.Transform.Position), 0, 0.01f);
        Assert.Equal((90, new Vector2(2)), (target.Transform.Rotation, target.Transform.LocalScale));
    }

    [Fact]
    public void The_labels_of_a_row_share_the_size_of_the_most_cramped()
    {
        using var host = new TestHost();
        Label[] row = [Fitted("Go"), Fitted("A much longer text")];
        var cramped = row[1].FittedFontSize;
        // Makes sure that the sizes differ beforehand, or the shared size below would prove
        // nothing.
        Assert.True(row[0].FittedFontSize > cramped);

        Assert.Equal(cramped, row.ScaleTexts());
        Assert.Equal(cramped, row[0].FittedFontSize, 0.1f);

        static Label Fitted(string text) => UIBuild.Pinned(text, null, Anchor.Center, new Vector2(120, 40))
            .Add(new Label { Text = text, AutoSize = true, FontSizeMin = 0, FontSizeMax = 30 });
    }

    /// <summary>
    /// The parent is 400 wide and high around the origin. The sibling's right and top edges are at
    /// 200 - 170 = 30, so with a size of 40 it starts at -10. The pivot is set after pinning and
    /// the anchored position stays zero, so the pivot point lies on the anchor.
    /// </summary>
    private static (RectTransform Rect, RectTransform Sibling) Siblings(float anchor, float pivot)
    {
        var parent = UIBuild.Pinned("parent", null, Anchor.Center, new Vector2(400));
        var rect = UIBuild.Pinned("rect", parent, new Vector2(anchor), new Vector2(80)).RectTransform;
        rect.Pivot = new Vector2(pivot);
        var sibling = UIBuild.Pinned("sibling", parent, Anchor.TopRight, new Vector2(40), new Vector2(-170));
        return (rect, sibling.RectTransform);
    }

    private static float Left(Rect rect) => rect.Left;

    private static float Right(Rect rect) => rect.Right;

    private static float Bottom(Rect rect) => rect.Bottom;

    private static float Top(Rect rect) => rect.Top;
}
