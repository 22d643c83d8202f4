/*
 * Plays the tutorials at levels 1, 2, 6 and 8 through Player and checks what they show, which taps
 * they let through and that they leave nothing behind. Player.Launch opens the level directly; a
 * Wait after a tap gives animations time to finish before texts or marks are read. A tutorial is
 * recognized by its localized caption or by its view in the scene.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>The four tutorials of the game screen.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Counts marks by visibility, because they can be in the scene while fully transparent.
    /// </summary>
    private static int Marks => SceneGraph.Current.FindAll<TutorialStackOkImage>()
        .Count(mark => mark.Object.GetInChildren<Image>() is { Alpha: > 0 });

    [Fact]
    public void The_first_level_takes_only_the_taps_that_the_hand_shows()
    {
        using var game = Player.Launch();
        var caption = "sort.tutorial.tap_tube".Localized();

        // The hand starts at tube 0, so this tap must be ignored and the caption for the second
        // step must not appear.
        game.TapTube(1);
        game.Wait(1);
        Assert.DoesNotContain(caption, game.Texts);
        game.TapTube(0);
        // A second tap on a selected tube normally drops it, but here the caption must stay, so
        // the tap has to be swallowed.
        game.TapTube(0);
        game.Wait(1);
        Assert.Contains(caption, game.Texts);
        game.TapTube(1);
        game.Tap("continue");

        Assert.Equal(2, game.Level.LevelNumber);
        Assert.Empty(SceneGraph.Current.FindAll<Components.Tutorial.AnimatedTutorialHand>());
    }

    [Fact]
    public void The_marks_show_only_while_a_tube_is_selected()
    {
        using var game = Player.Launch(level: 2);
        // The same tube again, another tube, and undo. They run in one game, so each round also
        // needs the one before to have left the board ready for a new selection.
        Action[] waysToDrop = [() => game.TapTube(0), () => game.TapTube(3), () => game.Tap("undo")];

        foreach (var drop in waysToDrop)
        {
            game.TapTube(0);
            game.Wait(1);
            Assert.Equal(3, Marks);
            drop();
            game.Wait(1);
            Assert.Equal(0, Marks);
        }
    }

    [Fact]
    public void The_shop_tutorial_lets_nothing_through_but_the_coin_counter()
    {
        using var game = Player.Launch(level: 6);
        game.Wait(1);

        // These taps would otherwise select a tube and try to pour, so an unchanged board shows
        // that they were blocked.
        game.TapTube(1);
        game.TapTube(3);
        game.Wait(1);
        Assert.Equal(game.StartPosition, game.Board);
        Assert.False(game.CanTap("profile"));
        game.Tap("coins");
        game.Tap("gain-coins");
        game.Wait(3);
        game.Tap("close");
        // Opening the shop again must not restart the tutorial; the checks below accept each event
        // exactly once.
        game.Tap("coins");
        game.Tap("close");

        Assert.Single(game.Host.GameAnalytics.DesignEvents, "shop_tutorial:tutorial_start");
        Assert.Single(game.Host.GameAnalytics.DesignEvents, "shop_tutorial:coin_counter_click");
        game.Wait(3);
        // A tween still alive here would belong to a tutorial that was not fully taken down.
        Assert.Equal(0, Tweens.LiveCount);
        game.Win();
    }

    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(6, 100, true)]
    public void The_shop_opens_from_its_level_on_and_a_rich_player_needs_no_tutorial(int level, int coins, bool opens)
    {
        using var game = Player.Launch(level, coins);
        Assert.Empty(SceneGraph.Current.FindAll<HighlightPuppetView>());

        // Aims at a point instead of a named control, so that the same step also serves level 5,
        // where the tap must have no effect.
        game.Tap(SortController.Instance.SortView.HeaderView.GoldResourceButton.GetFocusRect().Center);

        Assert.Equal(opens, game.Screen is not SortController);
    }

    [Fact]
    public void The_star_gauge_tutorial_closes_on_a_tap_anywhere()
    {
        using var game = Player.Launch(level: 8);
        game.Wait(1);
        Assert.Contains("sort.tutorial.stars.title".Localized(), game.Texts);

        game.TapTube(0);
        game.Wait(1);

        Assert.Empty(SceneGraph.Current.FindAll<HighlightSimpleTextView>());
        game.Win();
    }

    [Theory]
    [InlineData(DeviceKind.Phone, "en")]
    [InlineData(DeviceKind.Phone, "fr")]
    [InlineData(DeviceKind.Phone, "de")]
    [InlineData(DeviceKind.Phone, "es")]
    [InlineData(DeviceKind.Phone, "it")]
    [InlineData(DeviceKind.Phone, "pt")]
    [InlineData(DeviceKind.Phone, "ja")]
    [InlineData(DeviceKind.Tablet, "en")]
    public void Every_tutorial_shows_its_text_and_no_raw_key(DeviceKind device, string language)
    {
        (int Level, string Key)[] tutorials = [(1, "tap_tube"), (2, "same_color"), (6, "shop"), (8, "stars.text")];
        // Each tutorial gets a fresh game, disposed at the end of its round.
        foreach (var (level, key) in tutorials)
        {
            using var game = Player.Launch(level, device: device, language: language, density: 1);
            // The captions of the first two levels depend on a selected tube, while the later
            // tutorials appear by themselves.
            if (level <= 2)
                game.TapTube(0);
            game.Wait(2);

            game.Screenshot($"tutorial-{level}-{device}-{language}".ToLowerInvariant());

            Assert.Contains($"sort.tutorial.{key}".Localized().Analyze(), game.Texts);
            // A missing translation would show its key, and the keys used here begin with "sort.".
            Assert.DoesNotContain(game.Texts, text => text.Contains("sort."));
            Assert.Empty(game.Host.Problems);
        }
    }
}
