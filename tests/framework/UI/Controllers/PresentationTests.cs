/*
 * Tests what the blur, colour and overlay presentations put between a popup and the screen it
 * covers: which taps dismiss, what is drawn, when the controllers change places and whether
 * everything is cleaned up. Each popup gets its presentation through PresentedBy, and its view has
 * no active background, so a tap beside the red card can reach the presentation. Expected points
 * are world coordinates around the middle of the screen, which on the default phone is 390 wide
 * and 844 high.
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Controllers;

public sealed class PresentationTests : ControllerTests
{
    /// <summary>
    /// The card reaches 50 from the middle, so this point lies well below it and still on the
    /// screen, whose bottom is at -422.
    /// </summary>
    private static readonly Vector2 s_background = new(0, -300);
    /// <summary>
    /// Comes to (-166, 387), measured from the top left corner at (-195, 422). The safe area test
    /// uses the same insets, so the two change together.
    /// </summary>
    private static readonly Vector2 s_cross = new(-195 + 15 + 14, 422 - 21 - 14);

    /// <summary>
    /// The third row taps the background where only the cross may dismiss. The last taps the place
    /// of the cross when both ways are off, so the popup must stay.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, true, false)]
    public void A_tap_beside_a_blurred_popup_dismisses_it_where_that_is_allowed(
        bool byBackground, bool byCross, bool tapsCross, bool isDismissed)
    {
        using var host = new TestHost();
        var root = Controller("root").AsRoot();
        var popup = Controller("a").PresentedBy((a, b) => new BlurPresentationController(a, b, byBackground, byCross));
        root.Present(popup);
        host.Advance(0.6f);

        host.Click(tapsCross ? s_cross : s_background);
        host.Advance(0.6f);

        Assert.Equal(isDismissed, root.IsResponsible);
        Assert.Empty(host.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_blur_shows_the_covered_screen_and_not_the_popup(bool animated)
    {
        using var host = new TestHost();
        host.EnableDrawing();
        var root = Controller("root").AsRoot();
        root.MainView.BackgroundColor = Color.Black;
        // Hides the root's own red button. Its blur would otherwise put red beside the popup's
        // card and look as if the popup itself had been blurred.
        root.MainView.Transform.Children[0].Object.Add(new CanvasGroup { Alpha = 0 });
        UIBuild.Pinned("green", root.MainView.Object, Anchor.Bottom, new Vector2(390, 222))
            .Add(new Image { Color = new Color(0, 1, 0) });

        root.Present(Blurred("a"), animated);
        host.Advance(0.6f);

        var picture = host.Capture();
        Assert.True(picture.Shows(RecordingController.CardColor, default));
        // Four units beyond the card's edge at 50, red would mean that the popup was in the
        // blurred picture.
        Assert.InRange(picture.At(new Vector2(54, 0)).R, 0, 0.05f);
        Assert.InRange(picture.At(s_background).G, 0.5f, 1);
        // The green strip ends at -422 + 222 = -200. Five units above that edge a sharp picture
        // would be black, so some green shows that the blur spreads it.
        Assert.InRange(picture.At(new Vector2(0, -195)).G, 0.15f, 0.35f);
    }

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_cross_keeps_clear_of_the_safe_area(DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(density: 1);
        var screen = host.Host.Screen;
        // The rectangle keeps its lower edge and loses 40 at the top, which is why the expected
        // cross below lies 40 lower than on a screen without a margin.
        screen.SafeArea = screen.SafeArea with { Height = screen.Height - 40 };
        var (root, popup) = (Controller("root").AsRoot(), Blurred("a"));
        root.AddSubView(UIFactory.Create<LoadingView>());

        root.Present(popup, animated: false);
        var card = popup.MainView.Transform.Children[0].Object.Get<Image>()!;
        (card.Sprite, card.Mode, card.Color) = (Sprite.Load("ui/hud-card"), ImageMode.Sliced, Color.White);
        card.RectTransform.Pin(Anchor.Bottom, new Vector2(320, 260), new Vector2(0, 40));

        var cross = new Vector2(screen.WorldRect.Left + 15 + 14, screen.WorldRect.Top - 40 - 21 - 14);
        Assert.True(host.Screenshot($"blurred-popup-{device}").Shows(BlurEffectView.DefaultCrossColor, cross));
    }

    [Fact]
    public void The_blur_of_a_tiny_window_has_one_pixel()
    {
        using var host = new TestHost();
        // The window is then about 390 * 0.005 = 1.95 by 844 * 0.005 = 4.22 pixels. A blur texture
        // smaller than the window could round to no size at all, so each side must stop at one.
        host.EnableDrawing(density: 0.005f);

        Controller("root").AsRoot().Present(Blurred("a"));
        host.Frame();

        Assert.Equal(Vector2.One, SceneGraph.Current.FindAll<BlurEffectView>()[0].Image.Texture?.Size);
    }

    [Theory]
    [InlineData("blur", true)]
    [InlineData("blur", false)]
    [InlineData("colour", true)]
    [InlineData("overlay", true)]
    [InlineData("overlay", false)]
    public void A_dismissal_over_two_popups_leaves_none_of_their_backgrounds_behind(string kind, bool animated)
    {
        using var host = new TestHost();
        var (root, a, b) = (Controller("root").AsRoot(), Popup("a"), Popup("b"));
        // Taken with the root loaded and the popups not yet, so a view, backdrop or texture that
        // outlives the dismissal makes the counts differ.
        var before = (SceneGraph.Current.ObjectCount, Graphics.LiveTextures);
        root.Present(a, animated);
        host.Advance(0.6f);
        a.Present(b, animated);
        host.Advance(0.6f);

        // Dismissing from the root removes a without a transition of its own, so its background
        // has to go by another path than that of b.
        root.Dismiss(animated);
        host.Advance(0.6f);

        Assert.Equal(before, (SceneGraph.Current.ObjectCount, Graphics.LiveTextures));
        Assert.True(root.IsResponsible && host.CanReach(root.MainView));

        RecordingController Popup(string name) => Controller(name).PresentedBy((presented, presenting) => kind switch
        {
            "blur" => new BlurPresentationController(presented, presenting),
            "colour" => new ColoredPresentationController(presented, presenting, Color.Black, true),
            _ => new OverlayPresentationController(presented, presenting, 0.4f, 0.4f),
        });
    }

    [Fact]
    public void A_tint_fades_to_its_own_alpha_and_dismisses_on_a_tap()
    {
        using var host = new TestHost();
        var root = Controller("root").AsRoot();
        var tint = new Color(0, 0, 1, 0.5f);
        root.Present(Controller("a").PresentedBy((a, b) => new ColoredPresentationController(a, b, tint, true)));
        host.Advance(0.6f);
        // Blue at half alpha over the black screen gives 1 * 0.5 + 0 * 0.5 = 0.5. A fade that ran
        // on to full alpha would show 1.
        Assert.True(host.Capture().Shows(new Color(0, 0, 0.5f), s_background));

        host.Click(s_background);
        host.Advance(0.6f);

        Assert.True(root.IsResponsible);
    }

    [Fact]
    public void An_overlay_swaps_the_controllers_while_it_covers_the_screen()
    {
        using var host = new TestHost();
        var root = Controller("root").AsRoot();
        // The show lasts 0.6 s and the swap is due near its middle: 0.28 s is just before it, with
        // the screen fully white, and 0.33 s just after.
        var popup = Controller("a").PresentedBy((a, b) => new OverlayPresentationController(a, b, 0.6f, 0.4f));

        root.Present(popup, animated: true, Done);
        host.Advance(0.28f);
        Assert.Equal("a.DidLoad root.WillDisappear", TakeCalls());
        Assert.True(host.Capture().Shows(Color.White, default));

        host.Advance(0.05f);
        Assert.Equal("root.DidDisappear a.WillAppear", TakeCalls());

        host.Advance(0.2f);
        Assert.Equal("a.DidAppear done", TakeCalls());

        popup.Dismiss(animated: true, Done);
        host.Advance(0.55f);
        // Here the popup is unloaded before the root appears, unlike in a default dismissal, where
        // WillUnload comes last. The overlay hides the moment in which neither view is there.
        Assert.Equal("a.WillDisappear a.DidDisappear a.WillUnload root.WillAppear root.DidAppear done", TakeCalls());
    }

    [Theory]
    [InlineData("tint", DeviceKind.Phone)]
    [InlineData("tint", DeviceKind.Tablet)]
    [InlineData("flash", DeviceKind.Phone)]
    [InlineData("flash", DeviceKind.Tablet)]
    public void A_colour_washes_over_the_whole_covered_screen_as_it_fades_in(string kind, DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(density: 1);
        var root = Controller("root").AsRoot();
        root.AddSubView(UIFactory.Create<LoadingView>());
        // The long overlay keeps the picture at 0.35 s in the middle of the fade. With a short one
        // the swap could already have happened, and the popup's screen would be compared.
        var popup = Controller("a").PresentedBy((a, b) => kind == "tint"
            ? new ColoredPresentationController(a, b, UIPalette.Rim with { A = 0.7f }, true)
            : new OverlayPresentationController(a, b, showDuration: 2, hideDuration: 2));
        var before = host.Capture();

        root.Present(popup);
        host.Advance(0.35f);

        var after = host.Screenshot($"presentation-{kind}-{device}");
        var corner = host.Host.Screen.WorldRect.Max - new Vector2(2);
        // Red is compared with the earlier picture and not with a fixed colour, because the
        // loading view beneath has colours of its own. Two opposite corners show that the wash has
        // no gap at the edges.
        Assert.All([corner, -corner], point => Assert.True(after.At(point).R > before.At(point).R + 0.1f));
    }

    private RecordingController Blurred(string name) =>
        Controller(name).PresentedBy((presented, presenting) => new BlurPresentationController(presented, presenting));
}
