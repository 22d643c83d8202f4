/*
 * Tests single widgets for their behaviour over time and for the sizes that their layout works
 * out. The toggle and push button are shown on a GameScreenStage through ShowKey and judged by
 * LookOf; the others are created from their templates or built by hand. For layouts a test sets
 * the size, calls SetLayout and compares rectangles. For animations it advances the host's clock
 * until they have ended.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva.Tests.UI;

public sealed class WidgetsTests
{
    [Fact]
    public void A_toggle_reports_each_new_state_and_ends_in_its_look()
    {
        using var host = new TestHost();
        var heard = new List<bool>();
        var toggle = ShowKey(host, new ToggleButtonData { ToggleAction = heard.Add, ButtonSize = 60, Text = " " });
        Assert.Equal(new Vector2(60), toggle.RectTransform.Size());

        host.Click(toggle.Button);
        host.Advance(0.3f);
        // Switched on, the key stays sunken, has swapped its icons and is drawn at 0.97 of its
        // size.
        Assert.Equal((1, 1, 0, 0.97f), LookOf(toggle));
        host.Click(toggle.Button);
        host.Advance(0.3f);

        Assert.Equal((0, 0, 1, 1), LookOf(toggle));
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_push_button_sinks_while_held_and_keeps_no_state()
    {
        using var host = new TestHost();
        var clicks = 0;
        var key = ShowKey(host, new ToggleButtonData
        {
            Type = ToggleButtonType.BUTTON,
            ButtonAction = () => clicks++,
            ButtonSize = 60,
            Text = "sort.hud.hard",
            TextMaxSize = 14,
        });
        // The height is the button's 60, 5 more, and whatever the caption takes, so the caption's
        // height is read and not assumed.
        Assert.Equal(65 + key.Text.RectTransform.Height(), key.RectTransform.Height());

        host.Press(key.Button);
        host.Advance(0.3f);
        // While held, the key sinks and shrinks as a toggle does, but its icons do not change.
        Assert.Equal((1, 0, 1, 0.97f), LookOf(key));
        host.Release();
        host.Advance(0.3f);

        Assert.Equal((0, 0, 1, 1), LookOf(key));
        Assert.Equal((1, false), (clicks, key.IsOn));
    }

    [Fact]
    public void A_star_finishes_going_before_it_comes_back()
    {
        using var host = new TestHost();
        var star = GaugeStar.Template.Instantiate();

        star.AnimateHide();
        host.Advance(0.05f);
        // Called only 0.05 seconds into the hiding. The hiding has to be brought to its end at
        // once, so the alpha is 0 right away and not somewhere in between.
        star.AnimateShow();
        Assert.Equal(0, star.ForegroundCanvasGroup.Alpha);
        host.Advance(0.3f);

        Assert.Equal((1, Vector2.One), (star.ForegroundCanvasGroup.Alpha, star.ForegroundRt.LocalScale));
    }

    /// <summary>
    /// With 10 percent padding above and below, 80 percent of the picture's height is visible. Its
    /// side is the smaller of the width and height / 0.8: min(300, 80 / 0.8) = 100, and min(120,
    /// 300 / 0.8) = 120. In the second case the view's height also shrinks from 300 to 120, to fit
    /// its content.
    /// </summary>
    [Theory]
    [InlineData(300, 80, 80, 100)]
    [InlineData(120, 300, 120, 120)]
    public void A_picture_grows_until_its_visible_part_meets_an_edge(float width, float height, float box, float side)
    {
        using var host = new TestHost();
        var view = ImageWithCounterView.CreateInstance(ImageWithCounterView.Template, new ParamViewImageWithCounter
        {
            Sprite = Sprite.Load("icons/coin"),
            SpritePercentagePadding = new(Top: 10, Bottom: 10),
            AdaptHeightToContent = true,
        }, null);
        view.RectTransform.SetSize(width, height);

        view.SetLayout();

        Assert.Equal(box, view.RectTransform.Height(), 0.01);
        Assert.Equal(side, view.Image.RectTransform.Width(), 0.01);
        // The counter's width follows the final height, a quarter of it: 20 in the first case and
        // 30 in the second.
        Assert.Equal(box / 4, view.CounterContainer.Width(), 0.01);
    }

    [Fact]
    public void A_counters_text_is_padded_by_shares_of_the_pills_height()
    {
        using var host = new TestHost();
        var parameters = new ParamViewResourceCounter { OblongTextPadding = new(25, 25, 10, 50) };
        var view = ResourceCounterView.CreateInstance(ResourceCounterView.Template, parameters, null);
        view.RectTransform.SetSize(200, 40);

        view.SetLayout();

        // The shares are of the height of 40: 25 percent takes 10 off the top and the bottom, 10
        // percent takes 4 off the left and 50 percent takes 20 off the right. With a pill from -60
        // to 100, the text runs from -56 to 80 and from -10 to 10.
        Assert.Equal(new Rect(-56, -10, 136, 20), view.OblongText.RectTransform.WorldRect);
    }

    [Theory]
    [InlineData(ParamViewTimerText.TimerIconPosition.Left)]
    [InlineData(ParamViewTimerText.TimerIconPosition.Right)]
    public void A_timers_text_and_icon_stay_centred_together(ParamViewTimerText.TimerIconPosition position)
    {
        using var host = new TestHost();
        var parameters = new ParamViewTimerText { Icon = Sprite.Load("icons/coin"), IconPosition = position };
        var timer = TimerTextView.CreateInstance(TimerTextView.Template, parameters, null);
        timer.SetLayout();

        // The text is set after the layout and no further SetLayout follows, so SetText has to
        // centre the pair again by itself.
        timer.SetText("120:00");

        var (icon, text) = (timer.Icon.RectTransform.WorldRect, timer.Text.RectTransform.WorldRect);
        var (left, right) = position == ParamViewTimerText.TimerIconPosition.Left ? (icon, text) : (text, icon);
        // Centred about 0, the pair's outer edges are equally far from it on both sides, whichever
        // of the two is on the left.
        Assert.Equal(-left.Min.X, right.Max.X, 0.01);
        Assert.Equal(10, right.Min.X - left.Max.X, 0.01);
    }

    /// <summary>
    /// The borders are 20 on each side, 40 together. At height 100 they fit and the device's factor
    /// stands; at height 20 they must be halved, which a multiplier of 2 does.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Phone, 100, 1)]
    [InlineData(DeviceKind.Tablet, 100, 0.8f)]
    [InlineData(DeviceKind.Phone, 20, 2)]
    public void Sliced_borders_follow_the_device_but_never_outgrow_the_image(
        DeviceKind device, float height, float expected)
    {
        using var host = new TestHost(device);
        var sprite = new Sprite(new Texture(48, 48, TextureFormat.Rgba)) { Border = new Insets(20) };
        var image = UIBuild.Pinned("image", null, Anchor.Center, new Vector2(100, height))
            .Add(new Image { Sprite = sprite });
        image.Object.Add(new UILayoutImagePPU { NineSliceScaleFactorTablet = 0.8f });

        // The multiplier is worked out as the frame runs, not when the component is added.
        host.Frame();

        Assert.Equal(expected, image.PixelsPerUnitMultiplier);
    }

    private static ToggleButtonView ShowKey(TestHost host, ToggleButtonData data)
    {
        var key = UIFactory.Create<ToggleButtonView>();
        // The key joins the stage before it gets its data, and the layout comes last because the
        // size and text in the data decide it.
        GameScreenStage.Show(host).AddSubView(key);
        key.SetData(data);
        key.SetLayout();
        return key;
    }

    /// <summary>
    /// The scale is read from the off icon's transform, so it stands for the key's shrinking only
    /// as far as that icon shares it.
    /// </summary>
    private static (float Sunken, float IconOn, float IconOff, float Scale) LookOf(ToggleButtonView key) =>
        (key.EmbossOn.Alpha, key.IconOn.Alpha, key.IconOff.Alpha, key.IconOff.Transform.LocalScale.X);
}
