/*
 * Plays one long session from an empty save to classic level 21, checking coins, stars, events and
 * review calls on the way. PlayUpTo wins levels until the next stop, and the other helpers play
 * out what happens at that stop. The steps depend on each other: each helper expects the level,
 * vault and booster stock that the steps before it left, so moving or adding one shifts the later
 * totals.
 */
namespace Korva.Lumiva.Tests.Shell;

/// <summary>The game as a new player meets it, level after level.</summary>
public sealed class NewPlayerTests
{
    [Fact]
    public void A_new_player_plays_the_first_twenty_levels_and_all_that_comes_with_them()
    {
        using var game = Player.Launch();

        PlayUpTo(game, 6);
        // Levels 1 to 5 are won by now. They bring 3 stars each but 30 coins rather than 50, so
        // two of the 21 classic wins are missing from the paid wins summed at the end, 18 normal
        // and one hard.
        Assert.Equal((30, 15), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        TakeTheShopTutorial(game);
        PlayUpTo(game, 7);
        WinAndWatchTheAdForExtraCoins(game);
        game.Wait(1);
        game.Tap(Vector2.Zero);
        game.Wait(1);
        PlayUpTo(game, 9);
        WinWithTwoStarsAndReplay(game);
        PlayUpTo(game, 11, special: "play");
        UseEveryBoosterUntilItNeedsAnAd(game);
        PlayUpTo(game, 15);
        // The review is prepared before level 15 is reached and launched only by winning that
        // level, so the two calls are checked on either side of it.
        Assert.Equal(["Prepare"], game.Host.Store.ReviewCalls);
        PlayUpTo(game, 16, special: "skip");
        Assert.Equal(["Prepare", "Launch"], game.Host.Store.ReviewCalls);
        PlayUpTo(game, 21, special: "play");

        game.Relaunch();
        Assert.Equal((Level.Types.Classic, 21), (game.Level.Type, game.Level.LevelNumber));
        Assert.Equal((20, 3), (game.Save.LastLevelCompletedClassic, game.Save.LastLevelCompletedSpecial));
        const int normalWins = 18 * 10, hardWin = 25, specialWins = 2 * 20, gift = 100, extra = 30;
        Assert.Equal(normalWins + hardWin + specialWins + gift + extra, game.Save.UserVault.GoldCoinsCount);
        Assert.Equal(60, game.Save.UserVault.StarsCount);
        // Level 9 is there twice because it is replayed and won again. Special level 2 is missing
        // because its offer was skipped, which still uses up its number, so the next one played is
        // 3.
        Assert.Equal(
            [.. Classic(1, 9), .. Classic(9, 10), "Complete 1 Special", .. Classic(11, 20), "Complete 3 Special"],
            game.Host.GameAnalytics.ProgressionEvents.Where(line => line.StartsWith("Complete")));
        Assert.Equal(20 + 2 + 2, game.EventsNamed("level_start").Count());
        Assert.Empty(game.Host.Problems);
    }

    private static IEnumerable<string> Classic(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => $"Complete {number} Classic");

    /// <summary>
    /// Wins until a classic level with at least this number is on the board. A special level never
    /// ends the loop, as its number belongs to another series: with 11 and "play", winning level 10
    /// opens the offer, special level 1 is won, and the loop ends on classic level 11. Does nothing
    /// if the level is already reached.
    /// </summary>
    private static void PlayUpTo(Player game, int level, string? special = null)
    {
        while (game.Level.Type == Level.Types.Special || game.Level.LevelNumber < level)
        {
            game.Win();
            game.Tap("continue");
            // An offer that the caller did not foresee ends the test here instead of being
            // answered by chance.
            if (game.Screen is PopupSpecialLevelController)
                game.Tap(special ?? throw new InvalidOperationException("No special level was expected."));
        }
    }

    private static void TakeTheShopTutorial(Player game)
    {
        game.Tap("coins");
        game.Tap("gain-coins");
        game.Wait(3);
        game.Tap("close");
        // The 30 coins from before and the gift of 100.
        Assert.Equal(130, game.Save.UserVault.GoldCoinsCount);
    }

    private static void WinAndWatchTheAdForExtraCoins(Player game)
    {
        game.Win();
        game.Tap("extra-coins");
        game.WatchAd();
        Assert.Contains(
            "resource amount=30 currency=gold flow_type=source item_id=rewarded_end_of_level item_type=continuity "
            + "level_number=7 level_type=Classic",
            game.Events);
    }

    private static void WinWithTwoStarsAndReplay(Player game)
    {
        game.WinWithAWastedMove();
        game.Tap("replay");
        game.WatchAd();
        // The replay puts back the same level with its starting board instead of moving on to
        // level 10.
        Assert.Equal((9, game.StartPosition), (game.Level.LevelNumber, game.Board));
        Assert.Contains("replay_click amount=2 level_number=9 level_type=Classic", game.Events);

        game.WinWithAWastedMove();
        Assert.IsType<PopupCongratsController>(game.Screen);
        game.Tap("continue");
    }

    private static void UseEveryBoosterUntilItNeedsAnAd(Player game)
    {
        // The stock covers five undos, so the sixth tap is the one that waits for the ad below.
        for (var undo = 0; undo < 6; undo++)
        {
            game.Play(1);
            game.Tap("undo");
        }

        game.WatchAd();
        for (var slot = 0; slot < 3; slot++)
            game.AddSlot();
        game.WatchAd();
        // One hint on each of levels 11 to 14. The fourth finds the stock empty and needs an ad
        // before its popup can be confirmed.
        for (var level = 11; level < 15; level++)
        {
            game.Tap("hint");
            if (level == 14)
                game.WatchAd();
            game.Tap("ok");
            PlayUpTo(game, level + 1);
        }

        var vault = game.Save.UserVault;
        // What is left once the ads have paid out and the boosters that asked for them are used.
        Assert.Equal((4, 1, 0), (vault.BoosterUndoCount, vault.BoosterTubeCount, vault.BoosterHintCount));
        Assert.Matches(
            "hint_used=1 level_hard=0 level_hidden_gems=0 level_number=11 level_type=Classic moves=\\d+ "
            + "restart_used=0 theme_id=default undo_used=6 unlock_stack_used=3$",
            game.EventsNamed("level_completed").Single(line => line.Contains("level_number=11")));
    }
}
