using System.Text.Json.Nodes;
using Korva.Analytics;
using Korva.Engine.Device;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable, played with a real mouse.</summary>
public class FirstLevelTests
{
    private const string Config = """{"k":{"value":"on","value_origin":"test"}}""";

    [Fact]
    public void A_new_player_wins_level_1_continues_quits_and_is_saved_at_level_2()
    {
        var (from, to, continueButton) = RehearseWithoutAWindow();
        using var desktop = new VirtualDesktop();
        using var game = desktop.StartGame();
        var window = desktop.WaitForWindow(game);

        ClickUntil(desktop, window, save => (int?)save["UserVault"]?["StarsCount"] > 0, from, to);
        ClickUntil(desktop, window, save => (int?)save["LastLevelCompletedClassic"] == 1, continueButton);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Equal(2, (int?)desktop.ReadSave()?["CurrentLevelNumber"]);
        Assert.DoesNotMatch("Warning|Error|Exception", File.ReadAllText(Path.Combine(desktop.DataFolder, "game.log")));
    }

    [Fact]
    public void A_silent_analytics_service_does_not_hold_the_first_level_and_is_heard_when_it_answers()
    {
        var (from, to, _) = RehearseWithoutAWindow();
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer();
        server.Respond = request =>
        {
            release.Wait();
            return new ServerAnswer(200, request.Path.Contains("/remote-configs/") ? Config : "{}");
        };
        using var desktop = new VirtualDesktop();
        var log = Path.Combine(desktop.DataFolder, "game.log");
        using var game = desktop.Start(
            "env", $"LUMIVA_ANALYTICS_URL={server.Url}/analytics", "dotnet", Game, "--data-dir", desktop.DataFolder);
        var window = desktop.WaitForWindow(game);

        try
        {
            ClickUntil(desktop, window, save => (int?)save["UserVault"]?["StarsCount"] > 0, from, to);
            // The request gives up after ten seconds, and says so; a start-up that waited for that comes later.
            Assert.DoesNotContain("Unable to fetch", File.ReadAllText(log));
        }
        finally
        {
            release.Set();
        }

        WaitUntil(() => server.Requests.Any(request => request.Path.EndsWith("/events")));
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Contains("The remote configuration has not answered", File.ReadAllText(log));
        Assert.Equal("on", (string?)ReadAnalyticsUser(desktop)?["remote_config"]?["k"]?["value"]);
    }

    private static (Vector2 From, Vector2 To, Vector2 Continue) RehearseWithoutAWindow()
    {
        using var game = Player.Launch();
        var (from, to) = (game.PointOfTube(0), game.PointOfTube(1));
        game.Win();
        return (from, to, game.WaitForButton("continue"));
    }

    // The game ignores taps until it is ready for them, so each step is repeated until the save shows its effect.
    private static void ClickUntil(
        VirtualDesktop desktop, string window, Func<JsonNode, bool> isDone, params Vector2[] points) => WaitUntil(() =>
    {
        foreach (var point in points)
            desktop.Click(window, DeviceKind.Phone, point);
        return desktop.ReadSave() is { } save && isDone(save);
    });

    private static JsonNode? ReadAnalyticsUser(VirtualDesktop desktop)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(desktop.DataFolder, "prefs.json")));
        return (string?)prefs?[AWSUserData.PlayerPrefsKey] is { } text ? JsonNode.Parse(text) : null;
    }
}
