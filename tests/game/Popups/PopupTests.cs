/*
 * Checks the popups as a player meets them, over a game launched at level 12. Popups are built and
 * opened through PopupStage, then tapped, and the tests look at the current screen, shown texts,
 * callbacks, saved coins and released textures. Several tests press twice or close an ad early to
 * prove that a result comes only once. The last test needs no game and checks the layout
 * arithmetic of a splitter.
 */
using Korva.Components.StarGauge;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;
using static Korva.Lumiva.Tests.Popups.PopupStage;
using Win = Korva.Lumiva.PopupCongratsController.Type;

namespace Korva.Lumiva.Tests.Popups;

public sealed class PopupTests
{
    /// <summary>
    /// Null for watched means that the button shows no ad. The player starts with 0 coins and ends
    /// with 30 only after a full ad; the popup's own 10 are shown but not credited by it.
    /// </summary>
    [Theory]
    [InlineData("extra-coins", true, 30)]
    [InlineData("extra-coins", false, 0)]
    [InlineData("continue", null, 0)]
    public void Extra_coins_need_a_watched_ad_and_the_game_moves_on_once(string button, bool? watched, int coins)
    {
        using var game = Player.Launch(level: 12, coins: 0);
        var popup = game.Open(Congrats(Win.CongratsGoldBoost, coins: 10, extra: 30));
        Assert.Contains("<sprite=0> +10", game.Texts);
        Assert.Contains("<sprite=0> +30", game.Texts);

        // The second click goes straight to the button, past whatever has come to cover the popup.
        var pill = (BetterButton)popup.Button(button);
        game.Host.Click(pill);
        pill.TriggerClick();
        game.WaitUntilReady();
        Assert.Equal(watched is not null, game.Host.AdNetwork.IsShowing);
        if (watched is { } rewarded)
            game.Host.AdNetwork.Finish(rewarded);
        game.WaitUntilReady();

        // Level 13 rather than 14 shows that the second click did not move the game on again.
        Assert.Equal((13, coins), (game.Level.LevelNumber, game.Save.UserVault.GoldCoinsCount));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Congratulations_without_coins_have_one_way_out()
    {
        using var game = Player.Launch(level: 12);
        var popup = game.Open(Congrats(Win.Congrats));

        game.Tap(new Vector2(0, -400));

        Assert.Same(popup, game.Screen);
        Assert.Equal(["Brilliant!", "Level complete", "Continue"], ShownTexts(popup));
        // Selectables that cannot be reached do not count; exactly one may be open to the player.
        Assert.Single(popup.MainView.Object.GetAllInChildren<Selectable>(), button => game.Host.CanReach(button));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 1, 1, 0)]
    public void The_replay_popup_is_a_square_that_shows_the_earned_stars(int stars, float one, float two, float three)
    {
        using var game = Player.Launch(level: 12);
        var view = game.Open(Replay(stars)).Part<PopupRestartExtraMoveView>();

        // An earned star shows its foreground at alpha 1, an unearned one at 0, so two stars read
        // 1, 1, 0.
        var shown = view.Object.GetAllInChildren<StarColored>().Select(star => star.ForegroundCanvasGroup.Alpha);

        Assert.Equal([one, two, three], shown);
        Assert.Equal(view.RectTransform.Width(), view.RectTransform.Height(), 0.01f);
    }

    [Fact]
    public void A_replay_whose_ad_was_closed_early_can_be_tried_again()
    {
        using var game = Player.Launch(level: 12);
        var answers = new List<string>();
        var popup = game.Open(Replay(2, () => answers.Add("replay"), () => answers.Add("continue")));

        game.Tap("replay");
        game.CloseAdEarly();
        // Closing the ad early must leave the popup open with neither callback run, so the button
        // can be used again.
        Assert.Same(popup, game.Screen);
        game.DoubleTap("replay");
        game.WatchAd();

        // Two taps and one watched ad give a single answer, and the proceed callback stays unused.
        Assert.Equal(["replay"], answers);
        Assert.IsType<SortController>(game.Screen);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_message_calls_back_once_after_it_has_left()
    {
        using var game = Player.Launch(level: 12);
        var calls = 0;
        var popup = game.Open(Message(PopupMessageController.Type.Info, () => calls++));
        Assert.Equal(["42", "OK"], ShownTexts(popup));

        game.Host.Click(popup.Button("ok"));
        // The click only starts the closing; the callback waits until the popup has gone. The next
        // tap lands on the same spot and must not cause a second call.
        Assert.Equal(0, calls);
        game.Tap(TestHost.CenterOf(popup.Button("ok")));

        Assert.Equal(1, calls);
        Assert.IsType<SortController>(game.Screen);
    }

    [Fact]
    public void The_hint_shows_the_levels_two_colours_and_its_board_leaves_with_it()
    {
        using var game = Player.Launch(level: 12);
        var colors = LevelsManager.GetGameLevel_Classic(12).LevelData.HintColors;
        // The board is kept in a variable because its destruction is checked after the popup has
        // closed.
        var board = game.Open(Hint(game.Level)).Part<SlotsViewTube>().SlotsManager;
        var gems = Assert.IsType<LevelGfxGem>(board.Board);

        game.Tap(board.Layout.GetSlotUI(0, 0).ArtAnchor.Position);
        // The two hint colours are one hexadecimal digit each, so ids 10 and 3 would read "a3".
        // They are compared with the bottom gems of the first two stacks, after a tap on the
        // board.
        Assert.Equal(colors, $"{gems.Mirror.GetSlot(0, 0).ColorId:x}{gems.Mirror.GetSlot(1, 0).ColorId:x}");
        game.DoubleTap("ok");

        Assert.True(board.IsDestroyed && gems.IsDestroyed);
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData("congrats", "continue", new[] { "cheer", "rays", "trophy" })]
    [InlineData("hint", "ok", new[] { "point" })]
    public void A_popups_own_art_leaves_memory_with_it_and_the_game_screens_stays(
        string popup, string closer, string[] art)
    {
        using var game = Player.Launch(level: 12);
        var header = Sprite.Load("game/header-bar").TextureFor(Vector2.One);
        // The type argument is needed because the two branches have different controller types.
        var shown = game.Open<UIViewController>(popup == "hint" ? Hint(game.Level) : Congrats(Win.Congrats));
        var rasters = shown.MainView.Object.GetAllInChildren<Image>()
            .Select(image => image.Sprite)
            .OfType<Sprite>()
            .Where(sprite => art.Contains(sprite.Name))
            .ToDictionary(sprite => sprite.Name, sprite => sprite.TextureFor(Vector2.One));
        // The rasters are collected while the popup is open, since its views leave with it. The
        // expected names must be in sorted order to match.
        Assert.Equal(art, rasters.Keys.Order());

        game.Tap(closer);
        game.WaitUntilReady();

        Assert.All(rasters.Values, raster => Assert.True(raster.IsDisposed));
        // The header belongs to the game screen underneath, so closing the popup must not release
        // it.
        Assert.False(header.IsDisposed);
    }

    [Fact]
    public void Art_that_two_popups_show_stays_until_the_last_of_them_closes()
    {
        using var game = Player.Launch(level: 12);
        var replay = game.Open(Replay(stars: 1));
        // Presented from the replay popup so that both are open at once; this bypasses Open, hence
        // the separate wait.
        replay.Present(new PopupProfileController(nameof(ParamControllerPopupProfile)));
        game.WaitUntilReady();
        var wave = PopupLook.Puppet("wave");
        // Inactive images are counted too, so the covered popup's wave is found even if it is
        // switched off.
        Assert.Equal(2, SceneGraph.Current.FindAll<Image>(includeInactive: true).Count(image => image.Sprite == wave));
        var raster = wave.TextureFor(Vector2.One);

        game.Tap("close");
        game.WaitUntilReady();
        Assert.Same(replay, game.Screen);
        Assert.False(raster.IsDisposed);

        game.Tap("continue");
        game.WaitUntilReady();
        Assert.True(raster.IsDisposed);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void The_special_levels_preview_is_drawn_over_its_panel()
    {
        using var game = Player.Launch(level: 12);
        // Drawing is switched on before the popup opens, as the test later reads a pixel from a
        // captured picture.
        game.Host.EnableDrawing(1);
        var popup = game.Open(Special());
        var (content, layout) = (popup.Part<PopupSpecialLevelView>(), popup.Part<SlotsViewTube>().Layout);

        var ruby = layout.GetSlotUI(0, 0).ArtAnchor.Position;
        var color = game.Host.Capture().At(ruby);

        Assert.True(content.SlotsViewRect.WorldRect.Contains(ruby));
        // More red than blue at the gem's centre tells the ruby from the panel, which would show
        // there if it were drawn on top.
        Assert.True(color.R > color.B, $"{color} is the panel, not a ruby.");
        Assert.EndsWith("<sprite=0> ×2", content.SubTitle.Text.Text);
    }

    [Theory]
    [InlineData(DeviceKind.Phone, "en")]
    [InlineData(DeviceKind.Phone, "de")]
    [InlineData(DeviceKind.Phone, "fr")]
    [InlineData(DeviceKind.Phone, "es")]
    [InlineData(DeviceKind.Phone, "it")]
    [InlineData(DeviceKind.Phone, "pt")]
    [InlineData(DeviceKind.Tablet, "ja")]
    public void Every_text_is_translated_and_stays_readable(DeviceKind device, string language)
    {
        using var game = Player.Launch(level: 12, device: device, language: language);
        UIViewController[] popups =
        [
            .. Enum.GetValues<Win>().Select(type => Congrats(type, extra: 30)),
            Replay(1),
            Special(),
            Hint(game.Level),
            Message(PopupMessageController.Type.Error),
            new PopupProfileController(nameof(ParamControllerPopupProfile)),
        ];

        foreach (var popup in popups)
        {
            var labels = ShownLabels(game.Open(popup)).ToList();
            Assert.NotEmpty(labels);
            Assert.All(labels, label =>
            {
                // Catches text keys shown in place of a translation: "popup.title" matches, while
                // "Level complete" does not.
                Assert.DoesNotMatch(@"^\w+\.[a-z]", label.Text);
                Assert.True(label.FittedFontSize >= 13, $"'{label.Text}' shrank to {label.FittedFontSize}.");
            });
            // Closed without animation so that the next popup opens over the game and not over
            // this one.
            popup.Dismiss(animated: false);
        }

        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_splitter_gives_the_first_band_the_top()
    {
        using var host = new TestHost();
        var root = UIBuild.Pinned("Root", null, Anchor.Center, new Vector2(100, 400));
        var top = UIBuild.Stretched("Top", root, new Insets(10)).RectTransform;
        var bottom = UIBuild.Stretched("Bottom", root).RectTransform;
        var splitter = root.Add(new UILayoutVerticalSplitter(new(top), new(bottom)));

        splitter.SetRatios(1, 3);
        splitter.ComputeLayout();

        // The root spans -50 to 50 across and -200 to 200 upwards. Ratios 1 and 3 split its height
        // of 400 into 100 and 300, so the first band starts at y 100. The insets of 10 still
        // narrow it to 80 across, but no longer affect its height.
        Assert.Equal(new Rect(-40, 100, 80, 100), top.WorldRect);
        Assert.Equal(new Rect(-50, -200, 100, 300), bottom.WorldRect);
    }

    /// <summary>
    /// Leaves out labels that are inactive or empty, which a player would not see.
    /// </summary>
    private static IEnumerable<Label> ShownLabels(UIViewController popup) =>
        popup.MainView.Object.GetAllInChildren<Label>().Where(label => label.Object.IsActive && label.Text != "");

    private static IEnumerable<string> ShownTexts(UIViewController popup) =>
        ShownLabels(popup).Select(label => label.Text);
}
