/*
 * Runs DesktopNotifications through scheduling, delivery, clicks, saving and loading, either
 * against a private D-Bus daemon or with no usable bus at all. The test class itself plays the
 * window and records in _window what the notifications ask of it. Time is the host's wall clock,
 * which the tests move by hand, while the bus traffic is real and arrives when it likes.
 * Expectations that depend on that traffic are therefore polled through UpdateUntil, which keeps
 * calling Update.
 */
using Korva.Desktop.Notifications;
using Korva.Engine.Services;

namespace Korva.Platform.Tests.Notifications;

public sealed class DesktopNotificationsTests : INoticeableWindow
{
    private const string NoBus = "unix:path=/nowhere/bus";

    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _window = [];

    void INoticeableWindow.Raise() => _window.Add("raised");

    void INoticeableWindow.RequestAttention() => _window.Add("attention");

    [Fact]
    public void A_due_notification_reaches_the_bus_and_its_click_comes_back()
    {
        using var host = new TestHost();
        using var bus = new PrivateBus(host.DataFolder);
        bus.StartService();
        using var notifications = Open(bus.Address);
        var reminder = InHours(host, 1);
        notifications.Schedule(reminder);
        notifications.Schedule(InHours(host, 25));

        host.WallClock.Advance(TimeSpan.FromHours(1));
        UpdateUntil(notifications, () => !bus.Shown.IsEmpty);
        // No notification was given the id 77, so this click must be ignored; the single "raised"
        // below comes from the click on id 1.
        bus.Click(77);
        bus.Click(1);
        UpdateUntil(notifications, () => _window.Count > 0);

        Assert.Equal(["Lumiva|宝石 1|Come back|default"], bus.Shown);
        Assert.Equal(["raised"], _window);
        Assert.Equal(reminder, notifications.LastResponded);
        Assert.Single(notifications.Scheduled);

        notifications.RemoveAllShown();
        UpdateUntil(notifications, () => bus.Closed.Contains(1u));
        Assert.Null(notifications.LastResponded);
    }

    [Theory]
    [InlineData(NoBus)]
    [InlineData("not an address")]
    [InlineData(null)]
    public void Without_a_bus_or_a_service_on_it_the_window_asks_for_attention(string? brokenAddress)
    {
        using var host = new TestHost();
        // A null address selects this bus: its daemon runs, but without StartService nobody owns
        // the notification service's name.
        using var bus = new PrivateBus(host.DataFolder);
        using var notifications = Open(brokenAddress ?? bus.Address);

        notifications.Schedule(InHours(host, 0));
        UpdateUntil(notifications, () => _window.Count > 0);
        // One more update shows that a notification already handled does not ask for attention
        // again.
        notifications.Update();

        Assert.Equal(["attention"], _window);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void The_schedule_outlives_the_run_except_for_what_fell_due_meanwhile()
    {
        using var host = new TestHost();
        var tomorrow = InHours(host, 25);
        using (var first = Open(NoBus))
        {
            first.Schedule(InHours(host, 1));
            first.Schedule(tomorrow);
        }

        // The second instance reads what the first one saved, so the file must be complete before
        // it opens.
        host.WaitForWrites();
        host.WallClock.Advance(TimeSpan.FromHours(2));
        using (var second = Open(NoBus))
        {
            // Two hours on, the one-hour reminder is past and dropped, while the other is still 23
            // hours away.
            Assert.Equal([tomorrow], second.Scheduled);
            second.CancelAllScheduled();
        }

        host.WaitForWrites();
        Assert.Equal("[]", File.ReadAllText(Path.Combine(host.DataFolder, "notifications.json")));
    }

    /// <summary>
    /// The cases are text that breaks off, a null entry, and an entry with nothing but a fire time.
    /// That time lies far ahead, so the entry cannot vanish merely for being due.
    /// </summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("[null]")]
    [InlineData("""[{"fireTime":"2099-01-01T00:00:00Z"}]""")]
    public void A_damaged_schedule_counts_as_empty(string text)
    {
        using var host = new TestHost();
        File.WriteAllText(Path.Combine(host.DataFolder, "notifications.json"), text);

        using var notifications = Open(NoBus);

        Assert.Empty(notifications.Scheduled);
    }

    [Fact]
    public void Waiting_allocates_nothing()
    {
        using var host = new TestHost();
        using var notifications = Open(NoBus);
        notifications.Schedule(InHours(host, 1));
        // The first update may do one-time work, which must not count in the measurement.
        notifications.Update();

        Assert.Equal(0, Allocations.Of(notifications.Update));
    }

    private static LocalNotification InHours(TestHost host, int hours) =>
        new("default", $"宝石 {hours}", "Come back", host.WallClock.Now.AddHours(hours), "{}")
        {
            AccentColor = Color.Hex(0x4A4A4A),
        };

    /// <summary>
    /// Update runs before each check, so the condition sees its effects; after 30 seconds without
    /// success the test fails instead of hanging.
    /// </summary>
    private static void UpdateUntil(DesktopNotifications notifications, Func<bool> condition) => Assert.True(
        SpinWait.SpinUntil(
            () =>
            {
                notifications.Update();
                return condition();
            },
            TimeSpan.FromSeconds(30)));

    private DesktopNotifications Open(string busAddress)
    {
        var notifications = new DesktopNotifications(this, busAddress);
        notifications.Initialize("default", NotificationPresentation.Alert);
        return notifications;
    }
}
