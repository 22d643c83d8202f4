using Korva.Engine.UI;

namespace Korva.Platform.Tests.UI;

public class ControlTests
{
    [Fact]
    public void A_button_is_gated_by_its_own_switch_and_by_the_groups_above_it()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        var group = root.Add<CanvasGroup>();
        var button = root.Box("button").Object.Add<Button>();
        var clicks = new List<(bool, bool)>();
        button.Clicked += () => clicks.Add((button.Interactable, group.Interactable));

        foreach (var switches in ((bool, bool)[])[(false, true), (true, false), (true, true)])
        {
            (button.Interactable, group.Interactable) = switches;
            host.Click(button);
        }

        Assert.Equal([(true, true)], clicks);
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
        Assert.Equal(100, fill.Rect.Width);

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

        host.Drag(new Vector2(0, 95), new Vector2(0, 20));
        Assert.Equal(0.5f, bar.Value, 0.001f);

        host.Click(new Vector2(0, -99));
        Assert.Equal(1, bar.Value);
        Assert.Equal(new Rect(-100, -100, 200, 50), handle.RectTransform.WorldRect);
    }
}
