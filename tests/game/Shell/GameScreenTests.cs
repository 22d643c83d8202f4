/*
 * Plays stretches of the real game, with moves, wins, ads, purchases and relaunches, and then
 * compares level, board, vault and reported events with what the player should have. A relaunch
 * goes on with the same saved data, so what is read after it shows what was saved. Several tests
 * stop at the popups between a win and the next level, where coins and stars are paid at different
 * moments: coins with the win, stars only once a replay is no longer on offer. Many end by
 * checking that the host has recorded no problems.
 */
using Korva.VFX;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>The header's buttons, the boosters and what survives a relaunch.</summary>
public sealed class GameScreenTests
{
    [Fact]
    public void The_next_level_is_built_the_frame_after_the_tap_while_the_backdrop_still_hides_the_board()
    {
        using var game = Player.Launch(level: 12, density: 0.5f);
        game.Win();
        // Pressed and released through the host so that frames can be counted: right after the
        // release no gameplay exists, and the single Frame below must build and start level 13.
        game.Host.Press(game.WaitForButton("continue"));
        game.Host.Release();
        Assert.Empty(SceneGraph.Current.FindAll<GameplaySort>());
        Assert.True(BoardIsOutOfSight());

        game.Host.Frame();
        var gameplay = SortController.Instance.Gameplay;
        Assert.Equal((13, true), (gameplay.Level.LevelNumber, gameplay.IsStarted));
        Assert.True(BoardIsOutOfSight());
        // The board has to show after 0.3 seconds, which also proves that the comparison of
        // pictures can tell the difference.
        game.Wait(0.3f);
        Assert.False(BoardIsOutOfSight());
        Assert.Empty(game.Host.Problems);

        // Takes one picture with the main view and one without it; if they agree in every pixel,
        // something covers the view. The view has to be switched on again before the game goes on.
        // The index runs row by row: in a picture 100 wide, 250 is x 50, y 2.
        bool BoardIsOutOfSight()
        {
            var screen = SortController.Instance.MainView.Object;
            var seen = game.Host.Capture();
            screen.SetActive(false);
            var without = game.Host.Capture();
            screen.SetActive(true);
            return Enumerable.Range(0, seen.Width * seen.Height)
                .All(i => seen[i % seen.Width, i / seen.Width] == without[i % seen.Width, i / seen.Width]);
        }
    }

    [Fact]
    public void An_undo_is_paid_for_and_saved()
    {
        using var game = Player.Launch(level: 12, undos: 1);
        game.Pour(from: 0, to: 4);

        game.Tap("undo");
        // The relaunch comes before the checks, so the spent undo and the restored board must both
        // have been saved.
        game.Relaunch();

        Assert.Equal(0, game.Save.UserVault.BoosterUndoCount);
        Assert.Equal(game.StartPosition, game.Board);
        Assert.Equal(["undo_click level_number=12 level_type=Classic"], game.EventsNamed("undo_click"));
        Assert.Equal(["undo:12:Classic"], game.Host.GameAnalytics.DesignEvents);
    }

    [Theory]
    [InlineData("undo", "undo")]
    [InlineData("hint", "hint")]
    [InlineData("add-tube", "unlock_stack")]
    public void An_ad_closed_early_gives_no_booster_and_play_goes_on(string button, string placement)
    {
        using var game = Player.Launch(level: 9, undos: 0, hints: 0, tubes: 1);
        game.AddSlot();
        game.Play(1);
        var (board, vault) = (game.Board, game.Save.UserVault);

        // The double tap must start one ad only: Assert.Single below fails on a second call to
        // show one.
        game.DoubleTap(button);
        Assert.True(SortController.Instance.Gameplay.IsPaused);
        game.CloseAdEarly();

        Assert.EndsWith(placement, Assert.Single(game.Host.AdNetwork.Calls, call => call.StartsWith("Show")));
        Assert.Equal((board, vault), (game.Board, game.Save.UserVault));
        // Winning shows that the closed ad has not left the game paused.
        game.Win();
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Without_an_ad_network_a_house_ad_earns_the_booster()
    {
        using var game = Player.Launch(level: 9, undos: 0, prepare: host => host.AdNetwork.Stock.Clear());
        game.Play(1);

        game.Tap("undo");

        // The board is back at its start, so one of the earned undos was spent at once. Four left
        // from none at launch means that the ad gave five.
        Assert.Equal((4, game.StartPosition), (game.Save.UserVault.BoosterUndoCount, game.Board));
        Assert.Empty(game.Host.Problems);
    }

    /// <summary>
    /// Difficulty is shown for classic levels: a special level flagged as hard still reads Normal.
    /// Daily and UI levels leave the title of level 12 in place, and of these the daily one alone
    /// writes the log line.
    /// </summary>
    [Theory]
    [InlineData(Level.Types.Classic, 30, true, "Classic 30 Hard", 0)]
    [InlineData(Level.Types.Special, 7, true, "Special 7 Normal", 0)]
    [InlineData(Level.Types.Daily, 7, false, "Classic 12 Normal", 1)]
    [InlineData(Level.Types.UI, 7, false, "Classic 12 Normal", 0)]
    public void The_hud_titles_the_classic_and_special_levels_only(
        Level.Types type, int number, bool isHard, string shown, int lines)
    {
        using var game = Player.Launch(level: 12);
        var hud = SortController.Instance.SortView.HudView;
        // Set before the call, so that the plain log line counted below is let through.
        game.Host.Host.Logger.Filter = LogLevel.Log;

        SortController.Instance.ShowLevelInHud(type, number, isHard);

        var (shownType, shownNumber, difficulty) = hud.DynamicParams.LevelData;
        Assert.Equal(shown, $"{shownType} {shownNumber} {difficulty}");
        Assert.Equal(lines, game.Host.Logged(LogLevel.Log).Count(line => line == "Setup view for level Daily"));
    }

    [Fact]
    public void A_hint_is_paid_and_counted_once_for_its_level_even_after_a_crash()
    {
        using var game = Player.Launch(level: 9, hints: 2);

        // This tap pays for the hint, and the kill follows before its popup is answered. The
        // second hint on the same level is then free, so 2 - 1 = 1 is left, although a crash and a
        // restart lie between.
        game.Tap("hint");
        game.Relaunch(kill: true);
        game.Tap("restart");
        game.Tap("hint");
        game.Tap("ok");
        game.Win();

        Assert.Equal(1, game.Save.UserVault.BoosterHintCount);
        Assert.Matches("hint_used=1 .* restart_used=1 ", game.EventsNamed("level_completed").Single());
    }

    [Fact]
    public void Two_stars_are_kept_by_a_player_who_does_not_replay()
    {
        using var game = Player.Launch(level: 9);
        game.WinWithAWastedMove();

        game.Tap("replay");
        game.CloseAdEarly();
        // The coins are paid by now, but the two stars wait while a replay could still better
        // them. Giving up the replay by "continue" pays them.
        Assert.Equal((10, 0), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        game.Tap("continue");

        Assert.IsType<PopupCongratsController>(game.Screen);
        Assert.Equal((10, 2), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        Assert.Equal(
            ["Source stars 2 continuity winLevel", "Source coin 10 continuity winLevel"],
            game.Host.GameAnalytics.ResourceEvents);
    }

    [Fact]
    public void A_level_before_the_star_gauge_scores_three_stars_whatever_the_moves()
    {
        // The same wasted move costs a star at level 9, where the gauge is in use.
        using var game = Player.Launch(level: 5);

        game.WinWithAWastedMove();

        Assert.Equal(3, game.Save.UserVault.StarsCount);
    }

    [Fact]
    public void The_effects_of_a_move_go_back_to_their_pools_while_a_popup_covers_the_board()
    {
        using var game = Player.Launch(level: 12);
        game.TapTube(0);
        game.TapTube(4);
        game.Tap("profile");

        game.Wait(3);

        // Inactive effects are included, since one back in its pool may be switched off. NotEmpty
        // is needed because All passes on an empty list.
        var effects = SceneGraph.Current.FindAll<TrailParticleSystem>(includeInactive: true);
        Assert.NotEmpty(effects);
        Assert.All(effects, effect => Assert.NotNull(effect.Object.GetInParents<PoolParticleController>()));
    }

    [Fact]
    public void A_double_click_acts_once()
    {
        using var game = Player.Launch(level: 9);

        game.DoubleTap("restart");
        game.DoubleTap("hint");
        game.DoubleTap("ok");
        game.DoubleTap("profile");
        game.DoubleTap("close");
        game.DoubleTap("coins");
        game.DoubleTap("close");
        game.WinWithAWastedMove();
        game.DoubleTap("replay");
        game.CloseAdEarly();
        game.DoubleTap("continue");
        game.DoubleTap("continue");
        // The ad for the replay was closed early, so level 9 keeps its two stars, and two double
        // taps on "continue" must not skip a level.
        Assert.Equal((10, 2), (game.Level.LevelNumber, game.Save.UserVault.StarsCount));
        game.Win();
        game.DoubleTap("extra-coins");
        game.WatchAd();
        game.DoubleTap("skip");

        // Skipping the special level counts it as completed and leads on to classic level 11.
        Assert.Equal((11, 1), (game.Level.LevelNumber, game.Save.LastLevelCompletedSpecial));
        // Levels 9 and 10 pay 10 coins each, so 30 of the 50 come from the extra coins. Had the
        // ad's reward or a win been paid twice, the sum would be higher.
        Assert.Equal((50, 2), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.BoosterHintCount));
        Assert.Single(game.EventsNamed("restart_click"));
        // One ad for the replay and one for the extra coins, although both buttons were double
        // tapped.
        Assert.Equal(2, game.EventsNamed("will_display_ad").Count());
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData("profile")]
    [InlineData("coins")]
    public void A_screen_opened_at_any_moment_of_the_last_move_holds_the_win_back(string button)
    {
        // Tries eight moments, 0 to 105 frames after the last click in steps of 15, each in a new
        // game.
        for (var frames = 0; frames < 120; frames += 15)
        {
            using var game = Player.Launch(level: 7);
            // The position is taken while the button can still be reached, as the win may cover it
            // before the tap.
            var point = game.WaitForButton(button);
            // The last move is split in two: its first tube is tapped here, and the click on the
            // second starts the count of frames.
            game.Play(game.Solution.SkipLast(1));
            game.TapTube(game.Solution[^1].From);
            game.Host.Click(game.PointOfTube(game.Solution[^1].To));
            game.Host.Frames(frames);

            game.Tap(point);
            game.Wait(2);
            // If the win came up before the tap, no other screen was opened and there is nothing
            // to close.
            if (game.Screen is not PopupCongratsController)
                game.Tap("close");
            game.Tap("continue");

            Assert.Equal((8, 10), (game.Level.LevelNumber, game.Save.UserVault.GoldCoinsCount));
            Assert.Empty(game.Host.Problems);
        }
    }

    [Fact]
    public void A_screen_opened_in_the_first_frame_of_a_level_that_was_won_holds_the_win_back()
    {
        // Not disposed here, because its host lives on: it is relaunched below and handed to the
        // second Player.
        var before = Player.Launch(level: 12);
        var profile = before.WaitForButton("profile");
        before.Win();
        before.Host.Relaunch();
        using var game = new Player(before.Host);
        // Advances no further than the start, so that the press comes before the saved win can
        // bring up its popup.
        game.Host.AdvanceUntil(() => game.HasStarted);

        // Press and release are sent with no frame between them, at a position noted in the
        // earlier run.
        game.Host.Host.Pointer.Press(profile);
        game.Host.Host.Pointer.Release(profile);
        game.Wait(3);

        Assert.IsType<PopupProfileController>(game.Screen);
        game.Tap("close");
        Assert.IsType<PopupCongratsController>(game.Screen);
    }

    [Fact]
    public void The_message_after_a_purchase_waits_for_a_screen_that_is_still_coming()
    {
        using var game = Player.Launch(level: 9, coins: 100);
        var theme = ShopItemsManager.GetBuyableShopThemes<ShopItem.ShopThemeData>()[0];
        var isReported = false;

        GameFlowManager.StartFlowBuyShopTheme(theme.Id, () => isReported = true, onNotEnoughGold: null);
        // The profile is called for 1.3 seconds into the purchase, so it is still coming when the
        // message is due. The "ok" must reach the message, and the profile is what remains once
        // that is answered.
        game.Wait(1.3f);
        SortController.Instance.OnClickProfile();
        game.Tap("ok");

        Assert.True(isReported);
        Assert.IsType<PopupProfileController>(game.Screen);
        // The theme costs all 100 coins, and the purchase is saved along with the payment.
        Assert.Equal((0, theme.Id), (game.Save.UserVault.GoldCoinsCount, game.Save.AcquiredShopItems[0].Id));
        Assert.Equal([$"Sink coin 100 themes_in_the_shop {theme.ThemeId}"], game.Host.GameAnalytics.ResourceEvents);
    }

    [Fact]
    public void Quitting_at_any_point_loses_nothing()
    {
        using var game = Player.Launch(level: 10);
        game.AddSlot();
        game.Play(3);
        var board = game.Board;
        // Null stands for quitting with no popup open. Each round starts from the game that the
        // last one relaunched, so a loss in any round would show.
        foreach (var popup in (string?[])[null, "profile", "hint", "coins"])
        {
            if (popup is not null)
                game.Tap(popup);
            game.Relaunch();
            Assert.Equal(board, game.Board);
        }

        game.Tap("restart");
        game.WinWithAWastedMove();
        // Stops at each stage after the win: at the offer of a replay, at the congratulations, in
        // the middle of the special level and after winning that.
        game.Relaunch();
        Assert.IsType<PopupRestartExtraMoveController>(game.Screen);
        game.Tap("continue");
        game.Relaunch();
        game.Tap("continue");
        game.Tap("play");
        game.Play(2);
        // The board is taken anew, as the game is now in the special level and the earlier one no
        // longer applies.
        board = game.Board;
        game.Relaunch();
        Assert.Equal((Level.Types.Special, board), (game.Level.Type, game.Board));
        game.Win();
        game.Relaunch();
        game.Tap("continue");

        Assert.Equal((Level.Types.Classic, 11), (game.Level.Type, game.Level.LevelNumber));
        // Classic level 10 pays 10 coins and 2 stars, and the special level 20 coins and no stars.
        Assert.Equal((10 + 20, 2), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_is_paid_once_however_often_the_game_stops_at_its_popup(bool kill)
    {
        using var game = Player.Launch(level: 12);
        game.Win();
        var paid = (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount);
        Assert.Equal((10, 3), paid);

        // Three stops in a row, because a payment repeated at each start would grow with every
        // round.
        for (var stop = 0; stop < 3; stop++)
        {
            game.Relaunch(kill);
            Assert.IsType<PopupCongratsController>(game.Screen);
            Assert.Equal(paid, (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        }

        Assert.Equal(
            ["Source stars 3 continuity winLevel", "Source coin 10 continuity winLevel"],
            game.Host.GameAnalytics.ResourceEvents);
        game.Tap("continue");
        Assert.Equal((13, 12), (game.Level.LevelNumber, game.Save.LastLevelCompletedClassic));
        game.Win();
        // The next win pays its own 10 coins and 3 stars, so guarding the first payment has not
        // blocked later ones.
        Assert.Equal((20, 6), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_whose_stars_are_paid_goes_on_to_its_congratulations_after_a_stop_and_offers_no_replay(bool kill)
    {
        using var game = Player.Launch(level: 9);
        game.WinWithAWastedMove();
        // Going on from the offer of a replay pays the two stars, which settles the win before the
        // stop.
        game.Tap("continue");
        Assert.IsType<PopupCongratsController>(game.Screen);
        var paid = (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount);
        Assert.Equal((10, 2), paid);

        game.Relaunch(kill);
        Assert.IsType<PopupCongratsController>(game.Screen);
        // With the stars paid, another replay could earn them again, so the restored popup must
        // not offer one.
        Assert.False(game.CanTap("replay"));
        Assert.Equal(paid, (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        game.Tap("continue");

        Assert.Equal((10, 9), (game.Level.LevelNumber, game.Save.LastLevelCompletedClassic));
        Assert.Equal(paid, (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        Assert.Equal(
            ["Source stars 2 continuity winLevel", "Source coin 10 continuity winLevel"],
            game.Host.GameAnalytics.ResourceEvents);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_replay_for_stars_pays_its_own_win_and_a_stop_at_its_popups_pays_nothing_more()
    {
        using var game = Player.Launch(level: 9);
        game.WinWithAWastedMove();
        game.Relaunch();
        Assert.IsType<PopupRestartExtraMoveController>(game.Screen);
        // The coins of the first win are in the vault already, while its stars still depend on the
        // replay.
        Assert.Equal(10, game.Save.UserVault.GoldCoinsCount);

        game.Tap("replay");
        game.WatchAd();
        game.WinWithAWastedMove();
        // The replay pays another 10 coins. Its 3 stars replace the 2 of the first win, which were
        // never paid; adding both would give 5.
        Assert.Equal((20, 3), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
        game.Relaunch();
        Assert.IsType<PopupCongratsController>(game.Screen);
        game.Tap("continue");

        Assert.Equal((10, 9), (game.Level.LevelNumber, game.Save.LastLevelCompletedClassic));
        Assert.Equal((20, 3), (game.Save.UserVault.GoldCoinsCount, game.Save.UserVault.StarsCount));
    }

    [Fact]
    public void Quitting_at_the_invitation_keeps_the_special_level_for_next_time()
    {
        using var game = Player.Launch(level: 10);
        game.Win();
        game.Tap("continue");
        Assert.IsType<PopupSpecialLevelController>(game.Screen);

        game.Relaunch();

        // Quitting at the invitation moves the classic levels on to 11 but leaves the special
        // level uncompleted.
        Assert.Equal((11, 0), (game.Level.LevelNumber, game.Save.LastLevelCompletedSpecial));

        // Five wins, levels 11 to 15, lead to the next invitation, which must still offer special
        // level 1.
        for (var level = 11; level <= 15; level++)
        {
            game.Win();
            game.Tap("continue");
        }

        game.Tap("play");
        Assert.Equal((Level.Types.Special, 1), (game.Level.Type, game.Level.LevelNumber));
    }

    /// <summary>
    /// A broken store is asked to prepare a review but never to launch it, and with a day left it
    /// is not called at all.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Prepare Launch")]
    [InlineData(false, 1, "")]
    [InlineData(true, 0, "Prepare")]
    public void The_review_is_asked_for_when_it_is_due_and_could_be_prepared(bool isBroken, int daysLeft, string calls)
    {
        long Now(TestHost host) => host.WallClock.Now.ToUnixTimeSeconds();
        using var game = Player.Launch(level: 15, prepare: host =>
        {
            host.Store.IsBroken = isBroken;
            // The date is kept in seconds, 86400 to a day. With 0 days left it equals the present
            // moment, which already counts as due.
            UserProgression.SetMinimalDateTimeToAskForReview(Now(host) + daysLeft * 86400);
        });

        game.Tap("restart");
        game.Win();

        Assert.Equal(calls, string.Join(' ', game.Host.Store.ReviewCalls));
        // The clock may move on during play, so the difference is rounded to whole days: 7 days
        // less 20 seconds is still 7.
        var days = Math.Round((game.Save.MinimalDateTimeToAskForReview - Now(game.Host)) / 86400.0);
        // Only a review that was launched moves the date, to 7 days ahead; a failed preparation
        // leaves it due.
        Assert.Equal(calls.Contains("Launch") ? 7 : daysLeft, days);
    }
}
