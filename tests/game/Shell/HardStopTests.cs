/*
 * Kills a running game by relaunching it with kill: true and compares what comes back with what
 * was there before. One test repeats this for five single actions, comparing board, vault and hint
 * state; the other kills the game between a win and its popup. Both go on using the same Player
 * after the relaunch.
 */
namespace Korva.Lumiva.Tests.Shell;

/// <summary>What a game that is killed, with no chance to save on its way out, brings back.</summary>
public sealed class HardStopTests
{
    [Theory]
    [InlineData("move")]
    [InlineData("undo")]
    [InlineData("add-tube")]
    [InlineData("hint")]
    [InlineData("restart")]
    public void A_game_killed_right_after_an_action_comes_back_as_that_action_left_it(string action)
    {
        // One of each booster is in stock, so an action that spends one changes the vault that is
        // compared below.
        using var game = Player.Launch(level: 12, undos: 1, hints: 1, tubes: 1);
        game.Play(2);

        if (action == "move")
            game.Play(game.Solution.Skip(2).Take(1));
        else if (action == "add-tube")
            game.AddSlot();
        else
            game.Tap(action);
        // Read before the relaunch, because the same members answer for the relaunched game
        // afterwards.
        var left = (game.Board, game.Save.UserVault, game.Level.IsHintUnlocked);
        game.Relaunch(kill: true);

        Assert.Equal(left, (game.Board, game.Save.UserVault, game.Level.IsHintUnlocked));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_level_killed_while_its_winning_move_is_shown_comes_back_won_and_pays_once()
    {
        using var game = Player.Launch(level: 12);
        game.Play(game.Solution.SkipLast(1));
        var (coins, reward) = (game.Save.UserVault.GoldCoinsCount, GameFlowManager.GetCoinRewardForCompletionOfLevel_Classic());
        var (from, to) = game.Solution[^1];
        game.Host.AdvanceUntil(() => !game.Level.IsAnyStackLockedByAnimation());

        // The last move is clicked tube by tube so that the kill falls in the state asserted
        // below, where the win is decided but its popup is not yet up.
        game.Host.Click(game.PointOfTube(from));
        game.Host.Click(game.PointOfTube(to));
        Assert.Equal(GameplaySort.States.GameWonAndWaitingForAnimation, SortController.Instance.Gameplay.State);
        game.Relaunch(kill: true);

        Assert.IsType<PopupCongratsController>(game.Screen);
        game.Tap("continue");
        Assert.Equal((13, 12), (game.Level.LevelNumber, game.Save.LastLevelCompletedClassic));
        Assert.Equal(coins + reward, game.Save.UserVault.GoldCoinsCount);
        // Events are kept across a relaunch, so a win reported both before and after the kill
        // would show up twice here.
        Assert.Single(game.EventsNamed("level_completed"));
        Assert.Empty(game.Host.Problems);
    }
}
