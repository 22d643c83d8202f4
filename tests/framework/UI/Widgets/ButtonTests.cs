using Korva.Engine.Device;
using Korva.Engine.Input;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Widgets;

public sealed class ButtonTests
{
    private readonly List<string> _events = [];

    [Fact]
    public void Only_a_release_on_the_button_without_a_drag_clicks()
    {
        using var host = new TestHost();
        var list = WidgetStage.Box(300, 300);
        var button = Watched(WidgetStage.Box(200, 200, list).Add<BetterButton>());

        host.Click(button);
        host.Drag(button, new Vector2(140, 0));
        list.Add<KorvaScrollRect>();
        host.Drag(button, new Vector2(40, 0));

        Assert.Equal(["down", "up", "click", "down", "up", "cancel", "down", "up", "cancel"], _events);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(1, 0)]
    public void The_first_touch_clicks_even_without_an_enter_event(int pointerId, int eventCount)
    {
        using var host = new TestHost();
        var button = Watched(WidgetStage.Box(100, 100).Add<BetterButton>());

        button.OnPointerDown(new PointerEvent { PointerId = pointerId });
        button.OnPointerUp(new PointerEvent { PointerId = pointerId });

        Assert.Equal(new[] { "down", "up", "click" }.Take(eventCount), _events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_switched_off_while_pressed_returns_to_its_size_in_silence(bool byDeactivating)
    {
        using var host = new TestHost();
        var button = Watched(WidgetStage.Box(100, 100).Add<BetterButton>());
        host.Press(button);
        host.Advance(0.1f);
        Assert.Equal(new Vector2(0.85f), button.Transform.LocalScale);

        if (byDeactivating)
            button.Object.SetActive(false);
        else
            button.Interactable = false;
        host.Release();
        host.Advance(0.2f);

        Assert.Equal(Vector2.One, button.Transform.LocalScale);
        Assert.Equal(["down"], _events);
    }

    [Fact]
    public void A_small_button_keeps_its_touch_area_while_it_is_pressed()
    {
        using var host = new TestHost();
        var button = Watched(WidgetStage.Box(100, 100).Add<BetterButton>());
        button.RectTransform.SetSize(30, 20);

        host.Click(new Vector2(26, 0));
        host.Press(new Vector2(24, -24));
        host.Advance(0.3f);
        host.Release();

        Assert.Equal(["down", "up", "click"], _events);
    }

    [Fact]
    public void A_loading_pill_cancels_clicks_until_its_ring_has_been_full_once()
    {
        using var host = new TestHost();
        var button = Watched(Pill("Play"));
        button.StartLoading();
        host.Advance(0.3f);
        Assert.Equal((0, 1), (button.TextComponent.Alpha, button.LoadingRingComponent.Group.Alpha));

        button.StopLoading(() => _events.Add("loaded"));
        host.Click(button);
        host.Advance(0.5f);
        Assert.Equal(["down", "up", "cancel"], _events);
        Assert.Empty(host.Device.Pulses);

        host.Advance(0.25f);
        host.Click(button);
        button.StopLoading(() => _events.Add("idle"));
        Assert.Equal(["loaded", "down", "up", "click", "idle"], _events[3..]);
        Assert.Equal((1, 0), (button.TextComponent.Alpha, button.LoadingRingComponent.Group.Alpha));
        Assert.Single(host.Device.Pulses);
    }

    [Theory]
    [InlineData("Go", IconOption.Left, 5, 25, 175)]
    [InlineData("Watch a video", IconOption.Left, 5, 57.5f, 175)]
    [InlineData("Watch a video", IconOption.Right, 155, 25, 142.5f)]
    [InlineData("", IconOption.Left, 80, 25, 175)]
    public void The_label_stays_centred_unless_it_would_meet_the_icon(
        string text, IconOption side, float iconLeft, float labelLeft, float labelRight)
    {
        using var host = new TestHost();
        var button = Pill(text);
        button.IconOption = side;
        host.Frame();

        var label = button.TextComponent.RectTransform.WorldRect;
        Assert.Equal(new Rect(iconLeft - 100, -20, 40, 40), button.IconComponent.RectTransform.WorldRect);
        Assert.Equal((labelLeft - 100, labelRight - 100), (label.Left, label.Right));
    }

    [Fact]
    public void An_adapting_pill_follows_its_text_up_to_its_largest_size()
    {
        using var host = new TestHost();
        var button = Pill("OK");
        button.ButtonAdaptation = ButtonAdaptation.TextWidth;
        host.Frames(2);
        Assert.Equal(button.TextComponent.RenderedSize.X + 50, button.RectTransform.Width(), 1f);

        button.Text = "A label that is far too long for any button";
        host.Frames(2);
        Assert.InRange(button.RectTransform.Width(), 280, 300);

        button.SetStyle(new ButtonStyleData { Text = "OK" });
        button.ButtonAdaptation = ButtonAdaptation.TextSize;
        button.PreferredFontSize = 14;
        host.Frames(2);
        Assert.Equal(14, button.TextComponent.FittedFontSize, 0.5f);
        Assert.Equal(Color.White, button.TextColor);
    }

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void Pills_are_drawn_with_their_gradient_and_round_ends(DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(2);
        var stage = WidgetStage.Create();
        var play = Place("Level 12", 260, 64, 300, 0x7BE36F, 0x22A349);
        var reward = Place("Watch a video", 260, 54, 215, 0xFFD257, 0xF08A1D);
        reward.SetIconSprite(Sprite.Load("icons/coin"));
        reward.IconOption = IconOption.Left;
        Place("Continue", 200, 50, 140, 0x7493FF, 0x4157DC);
        Place("Reset progress", 150, 36, 75, 0xFF8585, 0xDB3A55);
        Place("Loading", 200, 50, 10, 0xC18BFF, 0x7F45DE).StartLoading();
        Place("", 280, 14, -45, 0xFFD257, 0xF08A1D);
        Place("Tab", 120, 44, -100, 0x3A4796, 0x2A3479).OblongComponent.Roundness = 0.5f;
        host.Advance(0.7f);

        var picture = host.Screenshot($"pill-buttons-{device}");
        var box = play.RectTransform.WorldRect;
        Assert.True(picture.Shows(UIPalette.Velvet, box.Min + new Vector2(3)));
        Assert.True(picture.Shows(Color.Lerp(play.BottomColor, play.TopColor, 0.5f), box.Center - new Vector2(110, 0)));
        Assert.True(picture.At(box.Center + new Vector2(90, 20)).G > picture.At(box.Center + new Vector2(90, -20)).G);
        Assert.Empty(host.Problems);

        KorvaButton Place(string text, float width, float height, float y, uint top, uint bottom)
        {
            var button = KorvaButton.AddTo(UIBuild.Pinned(text, stage, Anchor.Center, new(width, height), new(0, y)));
            button.Text = text;
            button.SetGradient(Color.Hex(top), Color.Hex(bottom));
            return button;
        }
    }

    private static KorvaButton Pill(string text)
    {
        var button = KorvaButton.Template.Instantiate(WidgetStage.Create().Transform);
        button.Text = text;
        return button;
    }

    private T Watched<T>(T button) where T : BetterButton
    {
        button.OnDown += () => _events.Add("down");
        button.OnUp += () => _events.Add("up");
        button.OnClick += () => _events.Add("click");
        button.OnClickCancel += () => _events.Add("cancel");
        return button;
    }
}
