/*
 * Checks when a session ends and how it is dated, what a damaged stored record does to the launch,
 * which log entries become events, and how play time is counted. The analytics tests use a rig
 * without an address, so events stay in the cache and are read from there. Time is moved by the
 * length of frames, and StayAway spends such a frame out of focus.
 */
using Korva.Analytics;
using Korva.Engine.Storage;
using Korva.Utility;
using static Korva.Framework.Tests.Analytics.AnalyticsRig;

namespace Korva.Framework.Tests.Analytics;

public sealed class SessionTests
{
    [Fact]
    public void A_session_ends_after_more_than_600_seconds_away_and_is_dated_to_the_leaving()
    {
        using var rig = new AnalyticsRig(hasAddress: false).Start();
        EmptyCache();

        // 600 seconds are the limit itself and end nothing; the 601 below do.
        StayAway(rig.Host, 600);
        Assert.Empty(Cached);
        // Taken before the second absence: session_end must bear this moment and not that of the
        // return, 601 seconds later.
        var left = DateTimeUtility.UtcNowUnixTime;
        StayAway(rig.Host, 601);

        Assert.Equal(["session_end", "session_start"], CachedNames);
        Assert.Equal(left, (long?)CachedEvent("session_end")["event_timestamp"]);
        // The ending event is written after the return but still counts as session 1; only
        // session_start has moved on to 2.
        Assert.Equal(1, (int?)CachedEvent("session_end")["user"]!["num_total_session"]);
        Assert.Equal(2, (int?)CachedEvent("session_start")["user"]!["num_total_session"]);
    }

    [Fact]
    public void A_killed_session_does_not_end_before_it_began()
    {
        using var rig = new AnalyticsRig(hasAddress: false).Start();
        var (user, began) = (AWSManager.Uid, DateTimeUtility.UtcNowUnixTime);
        // The record is flushed before the 50 seconds pass, so after the kill the relaunch knows
        // of no moment later than the beginning.
        Prefs.Flush();
        rig.Host.Frame(50);

        rig.Host.Relaunch(kill: true);
        rig.Start();

        Assert.Equal(user, AWSManager.Uid);
        Assert.Equal(began, (long?)CachedEvent("session_end")["event_timestamp"]);
    }

    /// <summary>
    /// The last column counts logged problems. Text that is not JSON and a member of the wrong type
    /// log one each, while nulls and an oversized value are dropped silently. Only the last row is
    /// a usable record: its older version gives app_update, and its open session is ended before a
    /// new one starts.
    /// </summary>
    [Theory]
    [InlineData("null", "first_open session_start", 0)]
    [InlineData("{ cut", "first_open session_start", 1)]
    [InlineData("""{"num_total_session":"many"}""", "first_open session_start", 1)]
    [InlineData("""{"user_id":null,"remote_config":null}""", "first_open session_start", 0)]
    [InlineData("""{"remote_config":{"k":null}}""", "first_open session_start", 0)]
    [InlineData("""{"remote_config":{"k":{"value":"{64 KiB}","value_origin":"o"}}}""", "first_open session_start", 0)]
    [InlineData("""{"num_total_session":4,"app_version":"0.1","x":1}""", "app_update session_end session_start", 0)]
    public void No_stored_record_stops_the_start(string stored, string events, int errors)
    {
        using var rig = new AnalyticsRig(hasAddress: false);
        Prefs.SetString("AWSUserData", stored.Replace("{64 KiB}", new string('x', 64 * 1024)));

        rig.Start();

        Assert.Equal(events, string.Join(' ', CachedNames));
        Assert.Empty(AWSManager.Instance.CurrentConfig);
        Assert.Equal(errors, rig.Host.Problems.Count);
        Assert.StartsWith(
            $$"""{"user_id":"{{AWSManager.Uid}}","current_session_id":""", Prefs.GetString("AWSUserData"));
        // The record has been written anew without the 65,536 characters of the oversized value.
        Assert.InRange(Prefs.GetString("AWSUserData").Length, 0, 1024);
    }

    [Fact]
    public void Exceptions_become_events_and_errors_do_not()
    {
        using var rig = new AnalyticsRig(hasAddress: false).Start();
        EmptyCache();

        EngineLog.Error("only an error");
        // Guard catches the exception and logs it, and the event follows some frames later, hence
        // the three frames.
        EngineLog.Guard(() => throw new InvalidOperationException("boom"));
        rig.Host.Frames(3);

        var data = Assert.Single(Cached)["event_data"]!;
        Assert.Equal("InvalidOperationException: boom", $"{data["log_string"]}");
        Assert.Contains(nameof(Exceptions_become_events_and_errors_do_not), $"{data["stack_trace"]}");
    }

    [Fact]
    public void The_play_clock_counts_only_foreground_time_whatever_the_wall_clock_does()
    {
        using var host = new TestHost();
        var clock = new SceneObject("Clock").Add<GameTimeManager>();

        host.Frame(2.7f);
        Assert.Equal(2, clock.Get());
        host.WallClock.Now -= TimeSpan.FromHours(1);
        // 2.7 and 0.4 seconds make 3.1, shown as 3. Neither the hour taken off the wall clock nor
        // the 3,600 seconds away count.
        host.Frame(0.4f);
        StayAway(host, 3600);
        Assert.Equal(3, clock.Get());

        // 3.1 and 87 make 90.1. The 500 seconds after the loss of focus are left out, so whole
        // seconds, "90", are stored and taken up by the next clock.
        host.Frame(87);
        host.Host.SetFocus(false);
        host.Frame(500);
        host.Relaunch();

        Assert.Equal("90", Prefs.GetString("com.korva.pellar.game_time"));
        Assert.Equal(90, new SceneObject("Clock").Add<GameTimeManager>().Get());
    }

    /// <summary>
    /// The rows are a word, a value that is no number and one beyond any integer type; each is
    /// passed over without a line in the log.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("NaN")]
    [InlineData("1e300")]
    public void A_damaged_play_time_starts_from_zero(string stored)
    {
        using var host = new TestHost();
        Prefs.SetString(GameTimeManager.PlayerPrefsKey, stored);

        Assert.Equal(0, new SceneObject("Clock").Add<GameTimeManager>().Get());
        Assert.Empty(host.Problems);
    }

    private static void StayAway(TestHost host, float seconds)
    {
        host.Host.SetFocus(false);
        host.Frame(seconds);
        host.Host.SetFocus(true);
    }
}
