/*
 * Plays level 1 through the real window with mouse clicks, then checks the exit code, the save and
 * the log. The places to click come from a rehearsal of the same level in a game without a window,
 * so they hold only while both lay the screen out alike.
 */
using System.Text.Json.Nodes;
using Korva.Engine.Device;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable, played with a real mouse.</summary>
public class FirstLevelTests
{
    [Fact]
    public void A_new_player_wins_level_1_continues_quits_and_is_saved_at_level_2()
    {
        var (from, to, continueButton) = RehearseWithoutAWindow();
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame();
        var window = desktop.WaitForWindow(game);

        // The game ignores taps until it is ready for them, so each step is repeated until the save shows its effect.
        ClickUntil(save => (int?)save["UserVault"]?["StarsCount"] > 0, from, to);
        ClickUntil(save => (int?)save["LastLevelCompletedClassic"] == 1, continueButton);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal(2, (int?)desktop.ReadSave()?["CurrentLevelNumber"]);
        Assert.DoesNotMatch("Warning|Error|Exception", File.ReadAllText(Path.Combine(desktop.DataFolder, "game.log")));

        void ClickUntil(Func<JsonNode, bool> isDone, params Vector2[] points) => WaitUntil(() =>
        {
            foreach (var point in points)
                desktop.Click(window, DeviceKind.Phone, point);
            // A save that does not exist yet counts as not done, and the clicks are repeated.
            return desktop.ReadSave() is { } save && isDone(save);
        });
    }

    private static (Vector2 From, Vector2 To, Vector2 Continue) RehearseWithoutAWindow()
    {
        using var game = Player.Launch();
        var (from, to) = (game.PointOfTube(0), game.PointOfTube(1));
        // The tubes are located before the win, because the continue button is awaited only after
        // it.
        game.Win();
        return (from, to, game.WaitForButton("continue"));
    }
}
