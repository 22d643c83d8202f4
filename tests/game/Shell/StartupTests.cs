/*
 * Follows the game from launch to the sort screen, with services that work, fail, stay silent or
 * answer late, and with saves that are old or damaged. A test shapes the TestHost first, by its
 * constructor, its properties or the prepare callback, because the game meets these conditions
 * while starting. Player then runs the game on that host, and the test moves time with Wait or the
 * host's own pumps. Results are read from the scene, the fake services and host.Problems, where an
 * empty list means that nothing went wrong.
 */
using System.Text.Json.Nodes;
using Korva.Ad;
using Korva.Analytics;
using Korva.Analytics.RemoteConfig;
using Korva.Engine.Device;
using Korva.Engine.Services;
using Korva.Engine.Storage;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>From the first frame to the game screen.</summary>
public sealed class StartupTests
{
    private const string Config = """{"k":{"value":"on","value_origin":"test"}}""";

    /// <summary>
    /// A refresh rate of 0 tells nothing about the screen, and the target is then 60. A reported
    /// 120 is used as it is.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Phone, 0, 60)]
    [InlineData(DeviceKind.Tablet, 120, 120)]
    public void The_loading_view_shows_for_two_seconds_while_the_services_start(
        DeviceKind device, int refreshRate, int frameRate)
    {
        var host = new TestHost(device);
        host.Host.Screen.RefreshRate = refreshRate;
        using var game = new Player(host);

        host.Frame();
        game.Wait(0.6f);
        game.Screenshot($"loading-{device}".ToLowerInvariant());
        // The view is still up after 1.9 seconds and gone after 2.3, which brackets the two
        // seconds.
        game.Wait(1.3f);
        Assert.Single(SceneGraph.Current.FindAll<LoadingView>());
        game.Wait(0.4f);

        Assert.Empty(SceneGraph.Current.FindAll<LoadingView>());
        Assert.IsType<SortController>(game.Screen);
        Assert.Equal(frameRate, host.Host.Screen.TargetFrameRate);
        Assert.Equal([(AWSManager.Uid, AppInfo.Version)], host.GameAnalytics.Initializations);
        Assert.Equal(AWSManager.Uid, host.Marketing.AttributionStarts.Single().ExternalDeviceId);
        Assert.Equal((1, true), (host.Marketing.Activations, UserSettingsManager.IsMusicMuted));
        Assert.False(RemoteConfig.AdsOverridePending);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Services_that_fail_or_stay_silent_do_not_keep_the_game_from_starting()
    {
        using var game = Player.Launch(prepare: host =>
        {
            host.Store.IsBroken = true;
            // The script never calls back, which stands for a platform that gives no answer at
            // all.
            host.Device.AdvertisingIdScript = (_, _) => { };
            host.AdNetwork.HoldsInitialization = true;
        });

        Assert.Contains(game.Host.Logged(LogLevel.Warning), line => line.StartsWith("The ad mediation"));
        Assert.Contains(game.Host.Logged(LogLevel.Warning), line => line.StartsWith("The advertising identifier"));
        // The flag is set although no identifier came, so waiting for it ends and the start can go
        // on.
        Assert.True(AWSManager.Status.HasFlag(AWSManager.AWSStatus.AdvertisingLoaded));
        Assert.False(AdController.Instance.IsRewardedAdReady());
        // Ads become ready once the network finishes late, without a new launch.
        game.Host.AdNetwork.FinishInitialization();
        game.Wait(0.1f);
        Assert.True(AdController.Instance.IsRewardedAdReady());
    }

    [Fact]
    public void A_silent_analytics_service_holds_the_logo_no_longer_than_the_others_and_is_heard_when_it_answers()
    {
        // Declared before the server, so it is disposed after it: request handlers wait on this
        // event and need it for as long as the server lives.
        using var release = new ManualResetEventSlim();
        using var server = new LoopbackServer();
        server.Respond = request =>
        {
            // Holds each request until the test sets the event, so the service is connected but
            // silent.
            release.Wait();
            return new ServerAnswer(200, request.Path.Contains("/remote-configs/") ? Config : "{}");
        };
        var host = new TestHost();
        host.ConnectTo(server);
        using var game = new Player(host);

        try
        {
            host.AdvanceUntil(() => game.HasStarted, limit: 6);
        }
        finally
        {
            // In a finally so that waiting handlers are let go even if the game does not start
            // within the limit.
            release.Set();
        }

        Assert.Contains(host.Logged(LogLevel.Warning), line => line.StartsWith("The remote configuration"));
        // The answer that missed the start must still be taken in, and the source of the remote
        // configuration must be the same instance.
        host.PumpUntil(() => AWSManager.Instance.IsConfigUpToDate);
        Assert.Equal("on", AWSManager.Instance.CurrentConfig["k"]);
        Assert.Same(AWSManager.Instance, RemoteConfigManager.DataSource);
    }

    [Fact]
    public void A_failed_start_says_so_on_the_screen_and_why_in_the_log()
    {
        // Swaps out one service and keeps the others, so the failure can have no other cause.
        var host = new TestHost(configure: options =>
            options with { Services = options.Services with { GameAnalytics = new AnalyticsThatCannotStart() } });
        using var game = new Player(host);

        game.Wait(5);

        game.Screenshot("loading-failed");
        Assert.False(game.HasStarted);
        // The localized message is the sole text on the screen; the name of the failing service
        // goes to the log instead.
        Assert.Equal(["sort.startup.failed".Localized()], game.Texts);
        Assert.Contains(nameof(AnalyticsThatCannotStart), Assert.Single(host.Problems));
    }

    /// <summary>
    /// Having won level 4 leads to level 5, while a save that cannot be read starts at level 1 with
    /// one report. In the last case the syntax is valid but the property name contains half a
    /// surrogate pair, which is no valid text.
    /// </summary>
    [Theory]
    [InlineData("""{"LastLevelNumberWon":4}""", 5, 0)]
    [InlineData("{ not JSON", 1, 1)]
    [InlineData("""{"LastLevelNumberWon\ud800":4}""", 1, 1)]
    public void A_save_without_a_version_is_migrated_if_it_can_be_read_and_else_reported_once(
        string save, int level, int lines)
    {
        var host = new TestHost();
        // The host must exist before this, as it provides the storage, and the Player must not, as
        // it reads the save.
        Prefs.SetString(UserProgression.PlayerPrefsKey, save);
        using var game = new Player(host);

        game.WaitUntilReady();

        Assert.Equal(level, game.Level.LevelNumber);
        Assert.Equal(lines, host.Problems.Count);
        Assert.All(host.Problems, line => Assert.StartsWith($"The save under {UserProgression.PlayerPrefsKey}", line));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_taken_from_the_last_good_copy_which_stays_good()
    {
        using var game = Player.Launch(level: 5, coins: 40);
        game.Host.Host.Quit();
        // Quitting leaves a good file, which becomes the backup. The main file then gets a save
        // cut off in the middle, wrapped in valid JSON: the file itself parses and just this entry
        // is broken.
        var prefs = Path.Combine(game.Host.DataFolder, "prefs.json");
        File.Copy(prefs, prefs + ".bak", overwrite: true);
        const string cut = "{\"CurrentLevelType\": 1, \"CurrentLevelNum";
        File.WriteAllText(prefs, new JsonObject { [UserProgression.PlayerPrefsKey] = cut }.ToJsonString());

        game.Relaunch(kill: true);
        // Playing on before a second kill gives the game a chance to spoil its copy. Level and
        // coins must still be there afterwards.
        game.Play(1);
        game.Relaunch(kill: true);

        Assert.Equal((5, 40), (game.Level.LevelNumber, game.Save.UserVault.GoldCoinsCount));
        // The broken text is kept under a key of its own rather than thrown away.
        Assert.Equal(cut, Prefs.GetString(UserProgression.PlayerPrefsKey + ".unreadable"));
        Assert.Contains("The last good copy is used", Assert.Single(game.Host.Problems));
    }

    [Fact]
    public void The_permission_for_notifications_is_asked_for_once()
    {
        using var game = Player.Launch(prepare: host => host.Notifications.State = NotificationPermission.NotRequested);
        Assert.Equal(NotificationPermission.RequestPending, game.Host.Notifications.State);

        // Puts the state back as if nobody had asked. That it stays so after the relaunch shows
        // that the game remembers its own request and does not go by this state.
        game.Host.Notifications.State = NotificationPermission.NotRequested;
        game.Relaunch();

        Assert.Equal(NotificationPermission.NotRequested, game.Host.Notifications.State);
    }

    /// <summary>
    /// Throws from Initialize with its own name in the message, by which the test recognizes the
    /// cause in the log. The other members do nothing.
    /// </summary>
    private sealed class AnalyticsThatCannotStart : IGameAnalytics
    {
        public void Initialize(string customId, string build) =>
            throw new InvalidOperationException($"{nameof(AnalyticsThatCannotStart)} says no.");

        public void DesignEvent(string name, float? value) { }

        public void ProgressionEvent(ProgressionStatus status, string first, string? second) { }

        public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) { }
    }
}
