/*
 * Checks the loading view and the loading HUDs by what a player could notice: touches that are
 * blocked, fades, sizes and covered corners. Touch tests put a recording root underneath and click
 * the middle of the screen, where its button is, so root.Clicked in the shared call list means
 * that nothing blocked the click. Time moves only when the host is told to advance, so the waits
 * are chosen to outlast the 0.2 s fades.
 */
using Korva.Engine.Device;
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Controllers;

public sealed class LoadingTests : ControllerTests
{
    /// <summary>
    /// The hidden view must still block: after the 0.2 s fade the click adds nothing to "done", and
    /// root.Clicked comes only once RemoveViews has run and a frame has passed.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_loading_view_takes_every_touch_until_it_is_removed(DeviceKind device)
    {
        using var host = new TestHost(device);
        var view = LoadingView.AddView();
        Controller("root").AsRoot();
        host.Advance(0.6f);
        host.Screenshot($"loading-view-{device}");

        view.AnimateHide(0.2f, Done);
        host.Advance(0.3f);
        host.Click(Vector2.Zero);
        Assert.Equal("done", TakeCalls());

        LoadingView.RemoveViews();
        host.Frame();
        host.Click(Vector2.Zero);
        Assert.Equal("root.Clicked", TakeCalls());
    }

    [Fact]
    public void The_loading_view_opens_on_its_background_and_fades_the_logo_in_over_slow_frames_too()
    {
        using var host = new TestHost();
        var view = LoadingView.AddView();

        host.Frame();
        Assert.Equal(0, view.LogoGroup.Alpha);
        // A frame of a whole second may move the fade by a tenth at most, although half a second
        // of ordinary advance completes it. Taking the elapsed time in full would show the logo at
        // once.
        host.Frame(elapsed: 1);
        Assert.InRange(view.LogoGroup.Alpha, 0.01f, 0.1f);
        host.Advance(0.5f);
        Assert.Equal(1, view.LogoGroup.Alpha);
    }

    [Theory]
    [InlineData(LoadingHUDType.Fullscreen, true)]
    [InlineData(LoadingHUDType.Popup, true)]
    [InlineData(LoadingHUDType.Popup, false)]
    public void A_hud_spins_and_blocks_touches_and_leaves_nothing_behind(LoadingHUDType type, bool animated)
    {
        using var host = new TestHost();
        Controller("root").AsRoot();

        HUDController.Show(Data(type), animated, 0.2f, Done);
        host.Advance(3);
        host.Click(Vector2.Zero);
        Assert.Equal("done", TakeCalls());
        // The fade of 0.2 s is long over after three seconds, so the one tween still alive is the
        // spinning. It must be gone after Hide, or it would run on without a view.
        Assert.Equal((1, 1), (HUDController.Instance.HudView?.CanvasGroup?.Alpha, Tweens.LiveCount));

        HUDController.Hide(animated, 0.2f, Done);
        host.Advance(0.3f);
        host.Click(Vector2.Zero);
        Assert.Equal("done root.Clicked", TakeCalls());
        Assert.Empty(HUDController.Instance.HudCanvas.Transform.Children);
        Assert.Equal(0, Tweens.LiveCount);
    }

    /// <summary>
    /// The first HUD finishes its fade while the second is already up. Its clean-up may remove only
    /// its own view, so the one child left must be the full-screen one.
    /// </summary>
    [Fact]
    public void A_hud_shown_while_another_fades_out_stays()
    {
        using var host = new TestHost();
        HUDController.Show(Data(LoadingHUDType.Popup), animated: false, 0);

        HUDController.Hide(0.2f);
        HUDController.ShowLoadingHUD(Data(LoadingHUDType.Fullscreen), 0.2f);
        host.Advance(0.3f);

        var left = Assert.Single(HUDController.Instance.HudCanvas.Transform.Children);
        Assert.NotNull(left.Object.Get<LoadingHUDFullscreenView>());
    }

    [Theory]
    [InlineData(DeviceKind.Phone, 253.5f)]
    [InlineData(DeviceKind.Tablet, 410)]
    public void The_popup_card_wraps_its_rows(DeviceKind device, float width)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(density: 2);
        LoadingView.AddView().Object.AddSortingCanvas("Default", 0);

        HUDController.Show(Data(LoadingHUDType.Popup), animated: false, 0);
        host.Screenshot($"hud-popup-{device}");
        var card = Assert.IsType<LoadingHUDPopupView>(HUDController.Instance.HudView).PopupContainer;
        Assert.Equal(width, card.Width(), 0.01f);
        // The height is a fixed part plus a share of the width: 131 + 0.15 * 253.5 = 169.025 on
        // the phone and 131 + 0.15 * 410 = 192.5 on the tablet.
        Assert.Equal(131 + 0.15f * width, card.Height(), 0.01f);
    }

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_full_screen_hud_covers_the_screen_to_its_corners(DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(density: 1);
        Controller("root").AsRoot().MainView.BackgroundColor = Color.White;
        var corner = Screen.Current.WorldRect.Max - new Vector2(2);
        // Proves that the corner is white without the HUD, so that its absence later can only come
        // from the HUD.
        Assert.True(host.Capture().Shows(Color.White, corner));

        HUDController.Show(Data(LoadingHUDType.Fullscreen), animated: false, 0);

        var picture = host.Screenshot($"hud-fullscreen-{device}");
        // The world's origin is the middle of the screen, so negating the top right corner gives
        // the bottom left one.
        Assert.All([corner, -corner], point => Assert.False(picture.Shows(Color.White, point)));
    }

    private static LoadingHUDData Data(LoadingHUDType type) =>
        new() { Type = type, TitleText = "One moment", SubtitleText = "Polishing the gems…" };
}
