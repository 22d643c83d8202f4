/*
 * Drives pausing, quitting and relaunching against a fake clock and notification service, then
 * checks what is scheduled and how the streak counts. Leaving the game schedules the reminders and
 * returning cancels them. The streak lives in Prefs as a count and the day of the last open, so
 * some tests write those keys directly while others go through a whole game.
 */
using System.Globalization;
using Korva.Engine.Services;
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>The daily reminders and the streak of opening them.</summary>
public sealed class ReminderTests
{
    /// <summary>
    /// The last reminder is at 18:02 on 18 March. Leaving at 18:01 on the 4th still includes that
    /// evening, which makes 15; at 18:02 it no longer counts, which leaves 14.
    /// </summary>
    [Theory]
    [InlineData(18, 1, 15)]
    [InlineData(18, 2, 14)]
    public void Leaving_schedules_the_evenings_to_come_and_returning_cancels_them(int hour, int minute, int count)
    {
        using var game = Player.Launch();
        game.Host.WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null);
        game.Host.WallClock.Now = new DateTimeOffset(2030, 3, 4, hour, minute, 0, TimeSpan.FromHours(9));

        game.Host.Host.SetPaused(true);

        var reminders = game.Host.Notifications.Scheduled;
        Assert.Equal(count, reminders.Count);
        Assert.Equal(new DateTimeOffset(2030, 3, 18, 18, 2, 0, TimeSpan.FromHours(9)), reminders[^1].FireTime);
        Assert.DoesNotContain(reminders, reminder => (reminder.Title + reminder.Text).Contains("sort."));
        game.Host.Host.SetPaused(false);
        Assert.Empty(game.Host.Notifications.Scheduled);
    }

    [Fact]
    public void Minimising_during_the_start_is_no_error()
    {
        using var game = new Player(new TestHost());

        // Pauses after each of the first frames, so that the interruption meets the start at
        // several different stages.
        for (var frame = 0; frame < 5; frame++)
        {
            game.Host.Frame();
            game.Host.Host.SetPaused(true);
            game.Host.Host.SetPaused(false);
        }

        game.WaitUntilReady();
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_return_before_the_reminders_have_started_says_there_is_nothing_to_reload()
    {
        using var host = new TestHost();
        new SceneObject(nameof(Main)).Add<NotificationsManager>();

        // No frame has run yet, so the manager has been added but not started when the pause and
        // return reach it.
        host.Host.SetPaused(true);
        host.Host.SetPaused(false);
        host.Frame();

        Assert.True(NotificationsUtils.IsInitialized);
        Assert.Equal(["NotificationsUtils is not initialized! - Origin: 1"], host.Logged(LogLevel.Error));
    }

    /// <summary>
    /// The stored streak is 4. An open one day later makes it 5, one on the same day leaves it at
    /// 4, and a gap of two days starts again at 1. A null culture stores the day as yyyy-MM-dd, the
    /// others in that culture's own format.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 5)]
    [InlineData("en-US", 1, 5)]
    [InlineData("de-DE", 1, 5)]
    [InlineData("ja-JP", 0, 4)]
    [InlineData("fr-FR", 2, 1)]
    public void The_day_of_the_last_open_is_read_in_either_form_and_written_in_one(
        string? culture, int daysAgo, int streak)
    {
        using var host = new TestHost();
        // Set before the date is turned into text, as the plain ToString below and the reading in
        // CalculateStreak both run under it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture ?? "en-GB");
        var lastOpen = host.WallClock.Now.Date.AddDays(-daysAgo);
        Prefs.SetString(
            NotificationsManager.LastClickDateKey,
            culture is null ? lastOpen.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : lastOpen.ToString());
        Prefs.SetInt(NotificationsManager.StreakKey, 4);

        Assert.Equal(streak, NotificationsManager.CalculateStreak());
        Assert.Equal("2030-03-04", Prefs.GetString(NotificationsManager.LastClickDateKey));
    }

    [Fact]
    public void Nothing_is_scheduled_once_the_permission_is_withdrawn()
    {
        using var game = Player.Launch();
        Assert.Equal(1, Prefs.GetInt(NotificationsManager.EnabledKey));
        // Withdrawn while the game runs, so it is quitting that has to notice, schedule nothing
        // and clear the stored flag.
        game.Host.Notifications.State = NotificationPermission.Denied;

        game.Host.Host.Quit();

        Assert.Empty(game.Host.Notifications.Scheduled);
        Assert.Equal(0, Prefs.GetInt(NotificationsManager.EnabledKey));
    }

    [Fact]
    public void Opening_reminders_on_days_in_a_row_counts_a_streak()
    {
        using var game = Player.Launch();

        // Traced from the first open: 0 days gives 1, then 1 gives 2, 1 gives 3, 0 stays at 3, 2
        // falls back to 1, and 1 gives 2.
        foreach (var daysAway in (int[])[0, 1, 1, 0, 2, 1])
            OpenFromReminder(daysAway);
        // A start without a click must add no seventh event and leave no intent data behind.
        game.Relaunch();

        // Reads the last character of each event line as the streak, which works only while it
        // stays below 10.
        Assert.Equal("123312", string.Concat(game.EventsNamed("open_notification").Select(line => line[^1])));
        Assert.False(NotificationsManager.TryGetLastIntentData(out _));

        void OpenFromReminder(int daysAway)
        {
            // Quitting comes first because it is what schedules the reminder that is clicked
            // below.
            game.Host.Host.Quit();
            game.Host.WallClock.Advance(TimeSpan.FromDays(daysAway));
            game.Host.Notifications.Click(game.Host.Notifications.Scheduled[0]);
            game.Relaunch();
        }
    }
}
