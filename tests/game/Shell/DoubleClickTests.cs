/*
 * Plays the same way to a screen in separate games, clicks once in one and twice in the other, and
 * compares the two outcomes as text. Reach launches a game and hands each step of the way to Take;
 * Describe then gathers screen, level, board, vault, settings, events, links and problems into one
 * string. Two further tests click through the host at chosen intervals, where it matters which of
 * several clicks count.
 */
namespace Korva.Lumiva.Tests.Shell;

/// <summary>A double click does what a single one does, whatever it lands on.</summary>
public sealed class DoubleClickTests
{
    /// <summary>The way to a screen is a list of buttons to tap and of the other steps in <see cref="Take"/>.</summary>
    [Theory]
    [InlineData(9, 3, "play-a-little", 6)]
    [InlineData(9, 1, "play-a-little", 6)]
    [InlineData(9, 0, "play-a-little", 6)]
    [InlineData(9, 3, "profile", 8)]
    [InlineData(9, 3, "hint", 1)]
    [InlineData(9, 3, "win-over-par", 2)]
    [InlineData(10, 3, "win", 2)]
    [InlineData(10, 3, "win continue", 2)]
    [InlineData(6, 3, "", 1)]
    [InlineData(6, 3, "coins", 1)]
    [InlineData(9, 3, "coins", 4)]
    public void Every_button_of_a_screen_acts_once(int level, int boosters, string way, int buttonCount)
    {
        // This first game only supplies the positions of the buttons. They are reused in later
        // games, so the same way must lead to the same layout each time.
        List<Vector2> buttons;
        using (var game = Reach(level, boosters, way))
            buttons = game.ButtonsInReach;

        // Without the count, a screen on which no button was found would pass unchecked.
        Assert.Equal(buttonCount, buttons.Count);
        foreach (var point in buttons)
            Assert.Equal(After(game => game.Tap(point)), After(game => game.DoubleTap(point)));

        // A click changes the game, so each one gets a fresh game: the 8 buttons of "profile" take
        // 16 launches besides the first.
        string After(Action<Player> click)
        {
            using var game = Reach(level, boosters, way);
            click(game);
            game.Wait(0.5f);
            return Describe(game);
        }
    }

    [Fact]
    public void The_padlock_gives_one_slot_though_a_button_takes_its_place()
    {
        using var game = Player.Launch(level: 9, tubes: 3);
        var buttons = SceneGraph.Current.FindAll<StackUIBoosterButtons>().Single();

        // The first click spends one of 3 tubes. The second lands at once on the button that has
        // come up in the padlock's place and must not count, so 2 are left; after 0.3 seconds the
        // same click does count and leaves 1.
        game.Host.Click(buttons.ImageFirstBoosterClick);
        game.Host.Click(buttons.ButtonAddBooster);
        Assert.Equal(2, game.Save.UserVault.BoosterTubeCount);

        game.Wait(0.3f);
        game.Host.Click(buttons.ButtonAddBooster);
        Assert.Equal(1, game.Save.UserVault.BoosterTubeCount);
    }

    [Theory]
    [InlineData(0.3f, 4)]
    [InlineData(0.15f, 2)]
    public void Undo_keeps_up_with_a_player_who_goes_on_clicking(float pause, int undone)
    {
        using var game = Player.Launch(level: 12, undos: 9);
        // Five moves and nine undos outlast the four clicks, so neither can be what limits the
        // count.
        game.Play(5);
        var undo = game.WaitForButton("undo");

        for (var click = 0; click < 4; click++)
        {
            game.Host.Click(undo);
            game.Wait(pause);
        }

        // At 0.15 seconds apart two of the four clicks count, which leaves 5 - 2 = 3 moves and 9 -
        // 2 = 7 undos; at 0.3 seconds all four count.
        Assert.Equal((5 - undone, 9 - undone), (game.Level.GetUndoCount(), game.Save.UserVault.BoosterUndoCount));
    }

    /// <summary>With house ads, as the game ships: a click on one of those opens a link.</summary>
    private static Player Reach(int level, int boosters, string way)
    {
        var game = Player.Launch(level, coins: 0, undos: boosters, hints: boosters, tubes: boosters, prepare: host =>
        {
            host.AdNetwork.Stock.Clear();
            // A link without an address opens nothing, so a link that opened twice would go
            // unnoticed.
            host.Variables["LUMIVA_CONTACT_EMAIL"] = "help@example.com";
            host.Variables["LUMIVA_PRIVACY_URL"] = "https://example.com/privacy";
            host.Variables["LUMIVA_TERMS_URL"] = "https://example.com/terms";
        });
        foreach (var step in way.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Take(game, step);
        game.Wait(1.5f);
        return game;
    }

    private static void Take(Player game, string step)
    {
        switch (step)
        {
            case "play-a-little":
                game.AddSlot();
                game.Play(2);
                break;
            case "win":
                game.Win();
                break;
            case "win-over-par":
                game.WinWithAWastedMove();
                break;
            default:
                game.Tap(step);
                break;
        }
    }

    /// <summary>
    /// Events are cut to their first word, so two games may differ in an event's values but not in
    /// which events were sent or in what order.
    /// </summary>
    private static string Describe(Player game) => string.Join(
        '\n',
        [
            $"{game.Screen?.GetType().Name} {game.Level.Type} {game.Level.LevelNumber} {game.Board}",
            $"{game.Save.UserVault} {game.Save.LastLevelCompletedSpecial}",
            $"{UserSettingsManager.IsMusicMuted} {UserSettingsManager.IsSFXMuted}",
            $"{UserSettingsManager.IsHapticFeedbackNotEnabled}",
            .. game.Events.Select(line => line.Split(' ')[0]),
            .. game.Host.GameAnalytics.DesignEvents,
            .. game.Host.Links.Opened,
            .. game.Host.Problems,
        ]);
}
