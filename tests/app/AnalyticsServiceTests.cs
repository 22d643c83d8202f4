/*
 * Runs the built game as a separate process on a virtual desktop, with an environment variable
 * that points its analytics at a loopback server. Each test sets the server's answers before the
 * launch, waits until the game screen shows, then waits for a request or a log line which proves
 * that the exchange under test took place. Only then does it end the game with TERM, expect exit
 * code 0, and judge the log and the files left in the data folder.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Analytics;
using SkiaSharp;
using static Korva.App.Tests.VirtualDesktop;

namespace Korva.App.Tests;

/// <summary>The real executable, in a real window, with an analytics service on loopback.</summary>
public class AnalyticsServiceTests
{
    private const string Config = """{"k":{"value":"on","value_origin":"test"}}""";

    [Fact]
    public void A_silent_analytics_service_does_not_hold_the_first_level_and_is_heard_when_it_answers()
    {
        // Declared before the server, so it is disposed after it: a handler that still waits does
        // not meet a disposed event.
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer();
        server.Respond = request =>
        {
            // Once set, the event stays set, so this holds up the requests made before the release
            // and lets later ones through at once.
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
            WaitUntil(() => ShowsTheHeader(desktop.Screenshot(window, "silent-analytics")));
            // The request gives up ten seconds after it was made, and says so. A start that waited for it would go on
            // only then; one that did not has said so before, by the game's own clock, however slow the machine is.
            var lines = File.ReadAllText(log);
            // IndexOf gives -1 for a missing text. The first message must be there, while the
            // second may be missing or come later: 500 and -1 pass, 500 and 300 fail.
            var wentOn = lines.IndexOf("has not answered", StringComparison.Ordinal);
            var gaveUp = lines.IndexOf("Unable to fetch", StringComparison.Ordinal);
            Assert.True(wentOn >= 0 && (gaveUp < 0 || wentOn < gaveUp), lines);
        }
        finally
        {
            // In a finally block, because a failed assertion would otherwise leave the handlers
            // waiting for good.
            release.Set();
        }

        WaitUntil(() => server.Requests.Any(request => request.Path.EndsWith("/events")));
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Contains("The remote configuration has not answered", File.ReadAllText(log));
        // The value can only come from the answer that was held back, so finding it in the save
        // shows that a late answer is still taken in.
        Assert.Equal("on", (string?)ReadAnalyticsUser(desktop)?["remote_config"]?["k"]?["value"]);
    }

    [Fact]
    public void A_huge_configuration_and_redirected_uploads_cost_little_memory_and_save_space_and_leak_nothing()
    {
        using var elsewhere = new LoopbackServer();
        using var server = new LoopbackServer();
        // Nearly five times the 1 MiB at which the log says an answer is refused.
        var value = new string('x', 5_000_000);
        var hugeConfig = new ServerAnswer(200, $$$"""{"k":{"value":"{{{value}}}","value_origin":"o"}}""");
        // A 307 asks the client to repeat the same method and body at the new address, so a
        // followed redirect would carry the events to the other server.
        server.Respond = request => request.Path.EndsWith("/events")
            ? new ServerAnswer(307, "", $"Location: {elsewhere.Url}/events")
            : hugeConfig;
        using var desktop = new VirtualDesktop();
        using var game = desktop.Start(
            "env", $"LUMIVA_ANALYTICS_URL={server.Url}/analytics", "dotnet", Game, "--data-dir", desktop.DataFolder);
        var window = desktop.WaitForWindow(game);

        WaitUntil(() => ShowsTheHeader(desktop.Screenshot(window, "hostile-analytics")));
        // The first upload comes ten seconds in; by then the configuration has been asked for again.
        var logPath = Path.Combine(desktop.DataFolder, "game.log");
        WaitUntil(() => File.ReadAllText(logPath).Contains("redirect to another port refused"));
        // Read before TERM, since the figure comes from the process's entry under /proc, which
        // goes when the process ends.
        var peak = game.PeakMemoryBytes;
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);

        Assert.InRange(peak, 0, 400L << 20);
        foreach (var prefs in Directory.GetFiles(desktop.DataFolder, "prefs.json*"))
            Assert.InRange(new FileInfo(prefs).Length, 0, 256 << 10);
        Assert.Equal(0, elsewhere.ConnectionCount);
        var log = File.ReadAllLines(logPath);
        // Compares the whole list, so each message must appear exactly once and in this order,
        // although the configuration is asked for more than once.
        Assert.Equal(
            [
                "Unable to fetch AWS remoteConfig, answer larger than 1 MiB. Won't update locally",
                "AWS Solution API request failed: redirect to another port refused",
            ],
            log.Where(line => line.Contains("AWS")));
        Assert.DoesNotContain(log, line => line.StartsWith("   at ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_long_bad_request_and_a_configuration_of_wide_keys_stay_small_in_the_log_the_store_and_the_cache()
    {
        using var server = new LoopbackServer();
        // Ends in a line break, so a body copied raw into the log would produce lines that look
        // like the game's own. At 51 characters it is repeated 19,607 times.
        const string forged = "AWS Solution API returns status code: 200. error: \n";
        var badRequest = new ServerAnswer(400, string.Concat(Enumerable.Repeat(forged, 1_000_000 / forged.Length)));
        var keys = Enumerable.Range(0x4E00, 21_800).Select(character => $"{(char)character}");
        var members = keys.Select(key => KeyValuePair.Create(key, (JsonNode?)new JsonObject()));
        var wideKeys = new ServerAnswer(200, new JsonObject(members).ToJsonString());
        server.Respond = request => request.Path.EndsWith("/events") ? badRequest : wideKeys;
        using var desktop = new VirtualDesktop();
        using var game = desktop.Start(
            "env", $"LUMIVA_ANALYTICS_URL={server.Url}/analytics", "dotnet", Game, "--data-dir", desktop.DataFolder);
        var window = desktop.WaitForWindow(game);

        WaitUntil(() => ShowsTheHeader(desktop.Screenshot(window, "wide-analytics")));
        var logPath = Path.Combine(desktop.DataFolder, "game.log");
        WaitUntil(() => File.ReadAllText(logPath).Contains("BadRequest"));
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().ExitCode);

        Assert.InRange(new FileInfo(logPath).Length, 1, 16 << 10);
        // Exactly one line may quote the body; a line break let through would add more.
        Assert.Single(File.ReadLines(logPath), line => line.Contains("status code: 200"));
        Assert.Contains("AWS RemoteConfig received is larger than 64 KiB. Won't update locally", File.ReadLines(logPath));
        foreach (var prefs in Directory.GetFiles(desktop.DataFolder, "prefs.json*"))
            Assert.InRange(new FileInfo(prefs).Length, 1, 256 << 10);
        var cache = Path.Combine(desktop.DataFolder, "analytics_offline_caching");
        Assert.All(Directory.GetFiles(cache), cached => Assert.InRange(new FileInfo(cached).Length, 1, 128 << 10));
    }

    /// <summary>The game screen's header holds white icons, where the loading view shows the plain night sky.</summary>
    private static bool ShowsTheHeader(SKBitmap picture)
    {
        var header = Enumerable.Range(0, picture.Height / 8).SelectMany(row =>
            Enumerable.Range(0, picture.Width).Select(column => picture.GetPixel(column, row)));
        // A pixel counts when all three channels exceed 220, and over 100 are needed, so a few
        // bright specks do not pass for icons.
        return header.Count(pixel => pixel is { Red: > 220, Green: > 220, Blue: > 220 }) > 100;
    }

    /// <summary>
    /// The user is stored as JSON text inside a string of the outer JSON, hence the two parses. A
    /// missing key gives null.
    /// </summary>
    private static JsonNode? ReadAnalyticsUser(VirtualDesktop desktop)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(desktop.DataFolder, "prefs.json")));
        return (string?)prefs?[AWSUserData.PlayerPrefsKey] is { } text ? JsonNode.Parse(text) : null;
    }
}
