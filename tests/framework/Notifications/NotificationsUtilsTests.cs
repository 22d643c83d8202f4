/*
 * Runs the static NotificationsUtils against a TestHost, whose Notifications object plays the
 * device: it holds the permission, gives the player's answer, and keeps the channels and scheduled
 * notifications. Start must come first, because it sets the permission and hands over the
 * callbacks that read and write _enabled. Tests then call the utilities and compare what the host
 * and RecordedEvents collected.
 */
using System.Text.Json.Serialization;
using Korva.Engine.Services;
using Korva.Engine.Timing;
using Korva.Framework.Tests.Analytics;
using Korva.Lumiva;
using static Korva.Engine.Services.NotificationPermission;

namespace Korva.Framework.Tests.Notifications;

public sealed partial class NotificationsUtilsTests
{
    private const string Allow = "notification_allowed source=Popup";
    private const string Enable = "notification_enabled source=Popup";

    /// <summary>
    /// Collects each result passed to the callback; comparing it with a one-element list also
    /// proves that the callback ran exactly once.
    /// </summary>
    private readonly List<bool> _verdicts = [];
    /// <summary>
    /// Plays the game's stored setting. NotificationsUtils reaches it only through the two lambdas
    /// given in Start, so a test can both observe it and set it by hand.
    /// </summary>
    private bool _enabled;

    private enum Kind
    {
        Daily,
        /// <summary>
        /// Has the value 1, which is the notificationType expected in the scheduled record.
        /// </summary>
        Gift,
    }

    /// <summary>
    /// A null answer means the player is not asked. Allowed enables at once with one event,
    /// NotRequested waits for the answer, and DeniedForGood ends in false without an event, because
    /// going to the settings is not allowed here.
    /// </summary>
    [Theory]
    [InlineData(Allowed, null, true, Enable)]
    [InlineData(NotRequested, true, true, Allow, Enable)]
    [InlineData(NotRequested, false, false, "notification_disallowed app_os=Os source=Popup")]
    [InlineData(DeniedForGood, null, false)]
    public void Enabling_follows_the_permission_and_the_players_answer(
        NotificationPermission permission, bool? answer, bool enabled, params string[] expectedEvents)
    {
        using var host = Start(permission);
        var events = new RecordedEvents();

        Routine.Start(NotificationsUtils.TryEnableNotifications("Popup", allowGoToSettings: false, _verdicts.Add));
        // The routine has to stay waiting over several frames; the single frame after the answer
        // is what lets it resume and report.
        host.Frames(3);
        if (answer is { } allow)
            host.Notifications.Answer(allow);
        host.Frame();

        Assert.Equal([enabled], _verdicts);
        Assert.Equal(enabled, _enabled);
        Assert.Equal(expectedEvents, events);
        Assert.Equal(0, host.Notifications.SettingsOpened);
    }

    [Fact]
    public void A_lost_permission_is_reported_unless_the_player_was_just_sent_to_the_settings()
    {
        using var host = Start(DeniedForGood);
        var events = new RecordedEvents();

        Routine.Start(NotificationsUtils.TryEnableNotifications("Popup", allowGoToSettings: true));
        // With the settings allowed, a permanent denial still turns the setting on and opens the
        // settings once.
        Assert.Equal((true, 1), (_enabled, host.Notifications.SettingsOpened));
        Assert.False(NotificationsUtils.CheckNotificationsEnabled());
        Assert.False(_enabled);
        // The first check cleared the setting, so it is turned on again to give the second check
        // something to lose. Both checks yield notification_disabled, but only one
        // notification_disallowed is expected in all.
        _enabled = true;
        Assert.False(NotificationsUtils.CheckNotificationsEnabled());

        Assert.Equal(
            [
                Enable, "notification_disabled", "notification_disallowed app_os=Os source=Other",
                "notification_disabled",
            ],
            events);
    }

    [Fact]
    public void A_channel_of_an_earlier_version_is_deleted()
    {
        using var host = Start(Allowed);
        Assert.Equal("default", Assert.Single(host.Notifications.Channels).Id);

        // Initialising again with a list that lacks "default" must remove that channel, not just
        // add "next".
        NotificationsUtils.Initialize([new("next", "Next", "")], () => true, _ => { });

        Assert.Equal("next", Assert.Single(host.Notifications.Channels).Id);
        Assert.Equal(("next", (NotificationPresentation)7), host.Notifications.Setup);
    }

    [Fact]
    public void The_record_carries_the_local_due_time_and_comes_back_with_the_click()
    {
        using var host = Start(Allowed);
        // A fixed zone without daylight saving makes the result independent of the machine's own
        // zone.
        host.WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        var due = new DateTimeOffset(2030, 3, 5, 18, 2, 0, TimeSpan.FromHours(9));

        // due.DateTime drops the offset, so the utilities must add the wall clock's nine hours
        // again: 18:02 local has to fire at 09:02 UTC.
        NotificationsUtils.ScheduleNotification(
            "default", "Title", "Text", due.DateTime, Kind.Gift, payload: 12, PayloadJson.Default.Int32);

        var scheduled = Assert.Single(host.Notifications.Scheduled);
        Assert.Equal((due, Color.Hex(0x4A4A4A)), (scheduled.FireTime, scheduled.AccentColor));
        // sentAt holds the due time in Unix seconds, not the moment of scheduling. The payload is
        // JSON text inside a string, hence "12" in quotes.
        Assert.Equal(
            $$"""{"notificationType":1,"sentAt":{{due.ToUnixTimeSeconds()}},"payload":"12"}""", scheduled.Data);

        host.Notifications.Click(scheduled);
        var (found, data) = NotificationsUtils.QueryLastIntentData<Kind>();
        Assert.Equal((true, Kind.Gift), (found, data.NotificationType));
        Assert.Equal((true, 12), (data.TryGetPayload(PayloadJson.Default.Int32, out var coins), coins));
        // Asking for the payload as another type gives false instead of throwing.
        Assert.False(data.TryGetPayload(PayloadJson.Default.StringArray, out _));

        // Cancelling also forgets the click, so the same query that succeeded above now finds
        // nothing.
        NotificationsUtils.CancelAllNotifications();
        Assert.Empty(host.Notifications.Scheduled);
        Assert.False(NotificationsUtils.QueryLastIntentData<Kind>().Found);
    }

    [Fact]
    public void An_unreadable_record_is_logged_and_counts_as_no_notification()
    {
        using var host = Start(Allowed);
        host.Notifications.Click(new LocalNotification("default", "", "", default, "not json"));

        Assert.False(NotificationsUtils.QueryLastIntentData<Kind>().Found);
        Assert.Single(host.Logged(LogLevel.Exception));
    }

    /// <summary>
    /// Sets the permission before Initialize, so that the utilities never see another state. The
    /// caller owns the returned host and disposes it.
    /// </summary>
    private TestHost Start(NotificationPermission permission)
    {
        var host = new TestHost();
        host.Notifications.State = permission;
        NotificationsUtils.Initialize([new("default", "Name", "")], () => _enabled, enabled => _enabled = enabled);
        return host;
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(int))]
    [JsonSerializable(typeof(string[]))]
    private sealed partial class PayloadJson : JsonSerializerContext;
}
