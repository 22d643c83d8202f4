/*
 * Tests the header, level display, caption, background and coin effect as views, with
 * GameScreenStage in place of a running game. Most tests make a host, show the stage, act on one
 * view and read the result from the scene. Overrides that a theme would bring are added as a bank
 * before Show, so that the views are created with them in force. Animations move only when a test
 * advances the host's clock.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;
using static Korva.Lumiva.GameHudView;

namespace Korva.Lumiva.Tests.UI;

public sealed class GameScreenViewsTests
{
    /// <summary>
    /// These are the names of the buttons' scene objects and also the words that the stage records,
    /// in the order in which they are clicked.
    /// </summary>
    private static readonly string[] s_buttons = ["profile", "restart", "coins", "hint", "undo"];

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void Each_header_button_reports_its_own_event_unless_it_is_disabled(DeviceKind device)
    {
        using var host = new TestHost(device);
        var stage = GameScreenStage.Show(host);
        var header = stage.View.HeaderView;

        ClickAll();
        header.EnableUndoButton(false);
        header.EnableGoldResourceButton(false);
        ClickAll();

        // The first round gives all five names. The second lacks "coins" and "undo", disabled in
        // between, which shows that a disabled button is silent and leaves the rest working.
        Assert.Equal([.. s_buttons, "profile", "restart", "hint"], stage.Heard);
        Assert.Empty(host.Problems);

        void ClickAll()
        {
            foreach (var name in s_buttons)
            {
                var button = header.LayoutGroup.Children.Single(view => view.Object.Name == name);
                // Clicks a point on the screen, not a given button, so the button must really lie
                // there and receive the tap.
                host.Click(button.RectTransform.WorldRect.Center);
                host.Advance(0.5f);
            }
        }
    }

    [Fact]
    public void The_hard_mark_and_the_star_gauge_show_only_on_their_levels()
    {
        using var host = new TestHost();
        var stage = GameScreenStage.Show(host);
        // The gauge's limit is read from the game, so the cases sit right at it and one below it,
        // whatever its value.
        var first = GameFlowManager.GetStarGaugeUnlockedLevelNumber();

        Assert.Equal(($"Level {first}", true, true), Show(Level.Types.Classic, first, LevelDifficulty.Hard));
        // The expected values are those of the call before, though the data differ: the display
        // has to go on showing the earlier level. This line therefore depends on the order of the
        // calls.
        Assert.Equal(($"Level {first}", true, true), Show(Level.Types.Special, 1, LevelDifficulty.None));
        Assert.Equal(
            ($"Level {first - 1}", false, false), Show(Level.Types.Classic, first - 1, LevelDifficulty.Normal));
        Assert.Equal(("Special level 40", false, false), Show(Level.Types.Special, 40, LevelDifficulty.Normal));

        (string Title, bool IsHard, bool HasGauge) Show(Level.Types type, int number, LevelDifficulty difficulty)
        {
            var hud = stage.ShowLevel(type, number, difficulty);
            var hasGauge = hud.StargGauge.Object.IsActive;
            // The title is moved up exactly when the gauge is there to need the room.
            Assert.Equal(hasGauge, hud.Title.Container.LocalPosition.Y > 0);
            // The hard mark consists of the subtitle and the title's outline, which must appear
            // and vanish together.
            Assert.Equal(hud.SubTitleCanvasGroup.Alpha, hud.TitleOutlineCanvasGroup.Alpha);
            return (hud.Title.Text.Text, hud.SubTitleCanvasGroup.Alpha == 1, hasGauge);
        }
    }

    [Fact]
    public void A_caption_fades_out_before_the_next_and_hiding_stops_a_fade()
    {
        using var host = new TestHost();
        var caption = GameScreenStage.Show(host).View.CaptionView;
        var fader = caption.EnsureCanvasGroup();
        Assert.Equal(0, fader.Alpha);

        caption.DisplayText("one", animated: true);
        // The small extra time carries the clock safely past the end of the fade.
        host.Advance(caption.Params.ShowDuration + 0.05f);
        Assert.Equal(("one", 1), (caption.Text.Text, fader.Alpha));

        caption.DisplayText("two", animated: true);
        // Halfway through the fade-out the old text must still stand. A full HideDuration more
        // makes one and a half in all, so the text has changed by then.
        host.Advance(caption.Params.HideDuration / 2);
        Assert.Equal("one", caption.Text.Text);
        host.Advance(caption.Params.HideDuration);
        Assert.Equal("two", caption.Text.Text);

        // Hides the caption while "two" may still be fading in. A fade left running would raise
        // the alpha again during the second that follows.
        caption.HideText(animated: false);
        host.Advance(1);
        Assert.Equal(0, fader.Alpha);
    }

    /// <summary>
    /// The picture keeps its shape and takes the larger of the two scales that fit the 390 by 844
    /// screen. For 200 by 100 these are 1.95 and 8.44, so it becomes 1688 by 844; for 10 by 100
    /// they are 39 and 8.44, giving 390 by 3900.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1688, 844)]
    [InlineData(10, 100, 390, 3900)]
    public void A_themes_picture_covers_the_screen_and_the_container_reaches_its_bottom(
        int width, int height, float coveredWidth, float coveredHeight)
    {
        using var host = new TestHost();
        Screen.Current.SafeArea = new Rect(0, 30, 390, 770);
        var picture = new Sprite(new Texture(width, height, TextureFormat.Rgba));
        CustomizeIdManager.AddBank(new CustomizeIdBank { SpriteOverrides = [new(picture, ThemeIds.ScreenBackground)] });

        var board = GameScreenStage.Show(host).BoardView;

        Assert.Equal(coveredWidth, board.ImageBackground.RectTransform.Width(), 0.01);
        Assert.Equal(coveredHeight, board.ImageBackground.RectTransform.Height(), 0.01);
        // World coordinates start at the screen's centre, so -422, half of 844, is its bottom
        // edge. The container begins there although the safe area starts 30 higher.
        Assert.Equal(new Rect(-195, -422, 390, 790), board.Container.WorldRect);
    }

    [Theory]
    [InlineData("Stretch", ImageMode.Simple)]
    [InlineData("Tiled", ImageMode.Tiled)]
    [InlineData("Sliced", ImageMode.Sliced)]
    public void A_theme_can_spread_its_picture_over_the_screen_in_other_ways(string mode, ImageMode drawnAs)
    {
        using var host = new TestHost();
        CustomizeIdManager.AddBank(new CustomizeIdBank { StringOverrides = [new(mode, "Screen.background_mode")] });

        var picture = GameScreenStage.Show(host).BoardView.ImageBackground;

        // These modes fill the whole screen and give up the picture's proportions, unlike the
        // covering default.
        Assert.Equal((drawnAs, false), (picture.Mode, picture.PreserveAspect));
        Assert.Equal(Screen.Current.Size, picture.RectTransform.Size());
    }

    [Fact]
    public void A_themes_roles_reach_both_the_parameters_and_the_templates()
    {
        using var host = new TestHost();
        // Each role gets a colour made from its own number, so a view that reads the wrong role
        // shows a wrong colour.
        var colors = Enum.GetValues<ThemeRole>().ToDictionary(role => role, role => Color.Hex((uint)role + 1));
        // One role is left without an override to show that its default is then used.
        colors.Remove(ThemeRole.HardText);
        CustomizeIdManager.AddBank(new CustomizeIdBank { ColorOverrides = ThemeIds.ColorOverrides(colors) });
        var stage = GameScreenStage.Show(host);
        var (header, hud) = (stage.View.HeaderView, stage.ShowLevel(Level.Types.Classic, 30, LevelDifficulty.Hard));

        Graphic[] type = [hud.Title.Text, stage.View.CaptionView.Text, header.GoldResourceButton.Text];
        Assert.All(type, label => Assert.Equal(colors[ThemeRole.Text], label.Color));
        Assert.Equal(colors[ThemeRole.Hard], hud.SubTitle.Background.Color);
        Assert.Equal(ThemeRole.HardText.Default(), hud.SubTitle.Text.Color);
        Assert.Equal(colors[ThemeRole.Secondary], header.UndoButton.Parts.Background.Color);
        Assert.Equal(colors[ThemeRole.SecondaryText], header.UndoButton.Icon.Color);
    }

    [Fact]
    public void Collected_coins_fly_into_the_counters_coin()
    {
        using var host = new TestHost();
        var counter = GameScreenStage.Show(host).View.HeaderView.GoldResourceButton;
        var effect = counter.Object.GetAllInChildren<ResourceCollectParticleSystem>().Single();

        counter.PlayResourceCollectVfx(new Vector2(0, -200), 7);

        Assert.Equal(7, effect.ResourceIconSystem.Particles.Length);
        // The effect has to sit on the coin's centre, wherever the header's layout has put it; the
        // comparison is by distance, with a small tolerance.
        Assert.Equal(0, Vector2.Distance(counter.Icon.RectTransform.WorldRect.Center, effect.Transform.Position), 0.01);
    }

    [Fact]
    public void The_debug_tab_takes_no_taps_until_it_is_given_an_action()
    {
        using var host = new TestHost();
        var stage = GameScreenStage.Show(host);
        var tab = UIFactory.Create<TabView>();
        stage.AddSubView(tab);
        tab.SetLayout();
        var (hits, clicks) = (new List<SceneObject>(), 0);

        // HitsAt fills the list given to it. Nothing inside the tab may be among the hits, so that
        // an idle tab does not take taps meant for what lies behind it.
        Raycaster.HitsAt(tab.ButtonDbg2.Transform.Position, hits);
        Assert.DoesNotContain(hits, hit => hit.Transform.IsInside(tab.Transform));

        tab.SetActionOnDbg2(() => clicks++, Color.White);
        host.Click(tab.ButtonDbg2);
        Assert.Equal(1, clicks);
    }
}
