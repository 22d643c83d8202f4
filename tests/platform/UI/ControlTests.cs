/*
 * Drives a button, a slider and a scrollbar on a root canvas, the button and scrollbar with the
 * host's pointer and the slider through its properties. Each test then checks the values and
 * events that come out, or the rectangle of the moving part.
 */
using Korva.Engine.UI;

namespace Korva.Platform.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void A_button_reports_clicks_only_while_it_is_interactable()
    {
        using var host = new TestHost();
        var button = CanvasScene.Root().Box("button").Object.Add<Button>();
        var clicks = new List<bool>();
        button.Clicked += () => clicks.Add(button.Interactable);

        host.Click(button);
        button.Interactable = false;
        host.Click(button);

        Assert.Equal([true], clicks);
    }

    [Fact]
    public void A_slider_keeps_its_value_in_range_and_its_fill_in_step()
    {
        using var host = new TestHost();
        var track = CanvasScene.Root().Box("track", 200).Object;
        var fill = UIBuild.Stretched("fill", track).RectTransform;
        var slider = track.Add(new Slider { Fill = fill, MaxValue = 10 });
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;

        slider.Value = 5;
        slider.Value = 5;
        // Half of the range fills half of the 200-unit track.
        Assert.Equal(100, fill.Rect.Width);

        // Lowering the maximum pulls the value from 5 to 4, which fills the track and is reported.
        // Setting 5 a second time was not.
        slider.MaxValue = 4;
        Assert.Equal(200, fill.Rect.Width);
        Assert.Equal([5, 4], reported);
    }

    [Fact]
    public void A_scrollbar_follows_its_dragged_handle_and_jumps_to_a_press_beside_it()
    {
        using var host = new TestHost();
        var track = CanvasScene.Root().Box("track", 200).Object;
        var handle = UIBuild.Stretched("handle", track).Add<Image>();
        var bar = track.Add(
            new Scrollbar { Handle = handle.RectTransform, Direction = ScrollbarDirection.TopToBottom, Size = 0.25f });

        // A size of 0.25 makes the handle 50 high, with 150 left to travel. It starts at the top,
        // so the press at 95 lands on it, and moving down 75 gives 75 / 150 = 0.5.
        host.Drag(new Vector2(0, 95), new Vector2(0, 20));
        Assert.Equal(0.5f, bar.Value, 0.001f);

        host.Click(new Vector2(0, -99));
        Assert.Equal(1, bar.Value);
        Assert.Equal(new Rect(-100, -100, 200, 50), handle.RectTransform.WorldRect);
    }
}
