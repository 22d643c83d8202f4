/*
 * Checks the order in which pointer input becomes events on UI objects. Record attaches a trigger
 * that writes the object's name and the event kind into _events, and most tests compare the joined
 * list as text. Only the kinds passed to Record show up, so an expected text may omit events that
 * were sent. The harness runs a frame after every pointer action; Host.Pointer, used directly,
 * leaves that to the test.
 */
using Korva.Engine.Input;
using Korva.Engine.UI;
using Korva.Platform.Tests.UI;
using static Korva.Engine.Input.PointerEventKind;

namespace Korva.Platform.Tests.Input;

public sealed class PointerSystemTests
{
    private static readonly PointerEventKind[] s_presses = [Enter, Down, Up, Click, Exit];
    private static readonly PointerEventKind[] s_drags = [PotentialDrag, BeginDrag, Drag, EndDrag];

    private readonly List<string> _events = [];

    private string Events => string.Join(", ", _events);

    [Fact]
    public void A_release_sends_up_and_click_before_the_end_of_the_drag()
    {
        using var host = new TestHost();
        var box = Record(CanvasScene.Root().Box("a"), [.. s_presses, .. s_drags]);

        host.Press(box);
        host.Move(new Vector2(PointerSystem.DragThreshold - 1, 0));
        Assert.Equal("a Enter, a Down, a PotentialDrag", Events);

        _events.Clear();
        // This goes past the threshold, so BeginDrag and Drag come together. The three still
        // frames that follow must add no Drag.
        host.Move(new Vector2(20, 0));
        host.Frames(3);
        host.Release();
        Assert.Equal("a BeginDrag, a Drag, a Up, a Click, a EndDrag, a Exit", Events);
    }

    [Fact]
    public void A_drag_of_an_ancestor_takes_the_press_away()
    {
        using var host = new TestHost();
        var list = Record(CanvasScene.Root().Box("list", 300), s_drags);
        // The button listens to no drag events, so the list above it gets them. When the drag
        // begins, the button is sent Up without a Click.
        var button = Record(list.Object.Box("button"), [Down, Up, Click]);

        host.Drag(button, by: new Vector2(0, 30), steps: 1);

        Assert.Equal("button Down, list PotentialDrag, list BeginDrag, button Up, list Drag, list EndDrag", Events);
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("is covered")]
    [InlineData("is cancelled")]
    public void A_press_that_loses_its_object_ends_without_a_click(string how)
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        host.Press(Record(root.Box("a"), s_presses));

        if (how == "slides off")
            host.Move(new Vector2(80, 0));
        else if (how == "is covered")
            root.Box("cover");
        else
            host.Host.Pointer.Cancel();
        // A cancelled pointer has had no frame since the press, and releasing it must add no event
        // beyond Exit and Up.
        host.Release();

        Assert.Equal("a Enter, a Down, a Exit, a Up", Events);
    }

    [Fact]
    public void Events_bubble_past_disabled_handlers_and_survive_one_that_throws()
    {
        using var host = new TestHost();
        var outer = Record(CanvasScene.Root().Box("outer", 200), [Click]);
        var inner = outer.Object.Box("inner");
        inner.Object.Add(new Button { Enabled = false });
        outer.Object.Add<Button>().Clicked += () => throw new InvalidOperationException("broken");

        // The disabled button lets the click through to outer, whose own button throws each time:
        // two clicks leave two problems, and the second still arrives.
        host.Click(inner);
        host.Click(inner);

        Assert.Equal("outer Click, outer Click", Events);
        Assert.Equal(2, host.Problems.Count);
    }

    [Fact]
    public void Two_taps_reported_together_begin_in_two_frames()
    {
        using var host = new TestHost();
        Record(CanvasScene.Root().Box("a"), [Click]);
        var pointer = host.Host.Pointer;
        for (var i = 0; i < 2; i++)
        {
            // Goes to the host's pointer directly, since the harness would run a frame after each
            // call.
            pointer.Press(default);
            pointer.Release(default);
        }

        // Each element runs a frame when it is computed, so the sequence may be enumerated only
        // once, here by ToList.
        var frames = Enumerable.Range(0, 3).Select(_ =>
        {
            host.Frame();
            return (pointer.TouchBegan, _events.Count);
        });

        Assert.Equal([(true, 1), (true, 2), (false, 2)], frames.ToList());
    }

    [Fact]
    public void The_wheel_reaches_the_nearest_scroll_handler_under_it()
    {
        using var host = new TestHost();
        var list = CanvasScene.Root().Box("list", 200);
        var scrolled = Vector2.Zero;
        list.Object.Add<EventTrigger>().Listen(Scroll, pointer => scrolled += pointer.ScrollDelta);

        host.Wheel(list.Object.Box("row"), -2);
        // This point lies off the list, so its 5 notches must not show in the sum.
        host.Wheel(new Vector2(0, 300), 5);

        Assert.Equal(new Vector2(0, -2 * PointerSystem.WheelStep), scrolled);
    }

    private Image Record(Image image, PointerEventKind[] kinds)
    {
        var trigger = image.Object.Add<EventTrigger>();
        foreach (var kind in kinds)
            trigger.Listen(kind, _ => _events.Add($"{image.Object.Name} {kind}"));
        return image;
    }
}
