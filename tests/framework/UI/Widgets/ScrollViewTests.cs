using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Widgets;

public sealed class ScrollViewTests
{
    [Theory]
    [InlineData(3, 20, 1, 100)]
    [InlineData(3, 20, 2, 200)]
    [InlineData(20, 3, 1, 0)]
    public void A_vertical_view_follows_only_drags_that_begin_vertically(float x, float y, float factor, float moved)
    {
        using var host = new TestHost();
        var (scroll, content) = Column();
        scroll.ScrollFactor = factor;

        host.Press(Vector2.Zero);
        host.Move(new Vector2(x, y));
        host.Move(new Vector2(x + 30, y + 100));

        Assert.Equal(new Vector2(0, moved), content.AnchoredPosition);
    }

    [Fact]
    public void A_mouse_that_crosses_the_drag_threshold_with_a_sideways_pixel_still_scrolls()
    {
        using var host = new TestHost();
        var (scroll, _) = Column();

        host.Press(Vector2.Zero);
        host.Move(new Vector2(4, 9));
        host.Move(new Vector2(5, 9));

        Assert.True(scroll.IsDragging);
    }

    [Theory]
    [InlineData(KorvaScrollRect.MovementType.Elastic, -46.48f, 0)]
    [InlineData(KorvaScrollRect.MovementType.Clamped, 0, 0)]
    [InlineData(KorvaScrollRect.MovementType.Unrestricted, -100, -100)]
    public void The_edges_give_way_as_the_movement_type_says(
        KorvaScrollRect.MovementType movement, float pulled, float resting)
    {
        using var host = new TestHost();
        var (scroll, content) = Column();
        scroll.Movement = movement;
        scroll.Inertia = false;

        host.Drag(Vector2.Zero, new Vector2(0, -110), steps: 11, release: false);
        Assert.Equal(pulled, content.AnchoredPosition.Y, 0.01f);
        host.Release();
        host.Advance(1);

        Assert.Equal(resting, content.AnchoredPosition.Y, 0.02f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_flick_glides_through_a_frame_of_no_length_and_stops_under_a_finger()
    {
        using var host = new TestHost();
        var (scroll, _) = Column();
        host.Drag(new Vector2(0, -100), new Vector2(0, 100), steps: 20, release: false);
        host.Frame(0);
        host.Release();
        var speed = scroll.Velocity.Y;
        Assert.InRange(speed, 560, 600);

        host.Advance(1);
        Assert.Equal(speed * 0.135f, scroll.Velocity.Y, 0.1f);
        host.Press(Vector2.Zero);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(KorvaScrollRect.MovementType.Clamped)]
    [InlineData(KorvaScrollRect.MovementType.Elastic)]
    public void The_wheel_scrolls_no_further_than_the_ends(KorvaScrollRect.MovementType movement)
    {
        using var host = new TestHost();
        var (scroll, content) = Column();
        scroll.Movement = movement;
        List<float> reported = [];
        scroll.ValueChanged += position => reported.Add(position.Y);

        host.Wheel(scroll, 1);
        host.Wheel(scroll, -5);
        host.Wheel(scroll, -50);
        host.Frames(3);

        Assert.Equal([1, 0.5f, 0], reported);
        Assert.Equal(1000, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Wheel_down_takes_a_row_on_to_its_right_and_stops_its_glide()
    {
        using var host = new TestHost();
        var row = Row<KorvaNestedScrollRect>(Column().Scroll);
        row.Velocity = new Vector2(-500, 0);

        host.Wheel(row, -2);
        host.Advance(1);

        Assert.Equal(-200, row.Content?.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(false, 0, 100, 0, 90)]
    [InlineData(false, -100, 0, -90, 0)]
    [InlineData(true, -100, 0, 0, 0)]
    public void A_drag_goes_to_the_outermost_view_that_wants_it(
        bool isSlave, float x, float y, float innerMoved, float outerMoved)
    {
        using var host = new TestHost();
        var (outer, outerContent) = Column();
        var inner = isSlave ? Row<SlaveKorvaNestedScrollRect>(Row<KorvaNestedScrollRect>(outer))
            : Row<KorvaNestedScrollRect>(Row<SlaveKorvaNestedScrollRect>(outer));

        host.Drag(Vector2.Zero, new Vector2(x, y), release: false);

        Assert.Equal(innerMoved, inner.Content?.AnchoredPosition.X);
        Assert.Equal(outerMoved, outerContent.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_a_view_in_the_middle_of_a_drag_ends_the_drag(bool disableInner)
    {
        using var host = new TestHost();
        var (outer, _) = Column();
        var inner = Row<KorvaNestedScrollRect>(outer);
        host.Drag(Vector2.Zero, new Vector2(0, 50), release: false);
        Assert.True(outer.IsDragging);

        (disableInner ? inner : outer).Enabled = false;
        Assert.False(outer.IsDragging);
    }

    [Fact]
    public void A_scrollbar_moves_the_content_and_gives_its_room_back_when_it_is_not_needed()
    {
        using var host = new TestHost();
        var (scroll, content) = Column();
        var viewport = scroll.Viewport = UIBuild.Stretched("Viewport", scroll.Object).RectTransform;
        content.SetParent(viewport);
        var track = UIBuild.Pinned("Track", scroll.Object, Anchor.Right, new Vector2(20, 300));
        var bar = track.Add(new Scrollbar { Handle = UIBuild.Stretched("Handle", track).RectTransform });
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarSpacing = 5;
        scroll.VerticalScrollbarVisibility = KorvaScrollRect.ScrollbarVisibility.AutoHideAndExpandViewport;

        host.Frame();
        Assert.Equal((275, 1, 300 / 1300f), (viewport.Width(), bar.Value, bar.Size));
        bar.Value = 0.25f;
        Assert.Equal(750, content.AnchoredPosition.Y);

        content.SetHeight(200);
        host.Frame();
        Assert.Equal((300, false), (viewport.Width(), track.IsActive));
    }

    /// <summary>A vertical view, 300 square, whose content can scroll by 1000.</summary>
    private static (KorvaScrollRect Scroll, RectTransform Content) Column()
    {
        var box = WidgetStage.Box(300, 300);
        var content = UIBuild.Pinned("Content", box, Anchor.TopLeft, new Vector2(300, 1300)).RectTransform;
        return (box.Add(new KorvaScrollRect { Content = content, Horizontal = false }), content);
    }

    /// <summary>A horizontal view that covers the window of <paramref name="parent"/>.</summary>
    private static T Row<T>(KorvaScrollRect parent) where T : KorvaNestedScrollRect, new()
    {
        var box = UIBuild.Pinned("Row", parent.Content?.Object, Anchor.TopLeft, new Vector2(300));
        box.Add<Image>();
        var content = UIBuild.Pinned("Content", box, Anchor.TopLeft, new Vector2(900, 300)).RectTransform;
        return box.Add(new T { Content = content, Vertical = false, ParentScroll = parent });
    }
}
