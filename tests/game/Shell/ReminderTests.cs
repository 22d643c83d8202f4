using Korva.Engine.Services;
using Korva.Engine.Storage;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>The daily reminders and the streak of opening them.</summary>
public sealed class ReminderTests
{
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
    public void Nothing_is_scheduled_once_the_permission_is_withdrawn()
    {
        using var game = Player.Launch();
        Assert.Equal(1, Prefs.GetInt(NotificationsManager.EnabledKey));
        game.Host.Notifications.State = NotificationPermission.Denied;

        game.Host.Host.Quit();

        Assert.Empty(game.Host.Notifications.Scheduled);
        Assert.Equal(0, Prefs.GetInt(NotificationsManager.EnabledKey));
    }

    [Fact]
    public void Opening_reminders_on_days_in_a_row_counts_a_streak()
    {
        using var game = Player.Launch();

        foreach (var daysAway in (int[])[0, 1, 1, 0, 2, 1])
            OpenFromReminder(daysAway);
        Prefs.SetString(NotificationsManager.LastClickDateKey, "9/3/2030 12:00:00 AM");
        OpenFromReminder(daysAway: 1);
        game.Relaunch();

        Assert.Equal("1233121", string.Concat(game.EventsNamed("open_notification").Select(line => line[^1])));
        Assert.False(NotificationsManager.TryGetLastIntentData(out _));

        void OpenFromReminder(int daysAway)
        {
            game.Host.Host.Quit();
            game.Host.WallClock.Advance(TimeSpan.FromDays(daysAway));
            game.Host.Notifications.Click(game.Host.Notifications.Scheduled[0]);
            game.Relaunch();
        }
    }
}
