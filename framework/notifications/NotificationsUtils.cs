using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Korva.Analytics;
using Korva.Engine.Services;
using Korva.Engine.Timing;
using Korva.Network;
using Korva.Utility;
using Korva.Utility.Logging;
using static Korva.Lumiva.NotificationsAnalytics;

namespace Korva.Lumiva;

/// <summary>
/// Local notifications: keeps the game's own switch in step with the system's permission, schedules notifications
/// that carry a typed record, and reads back the record of the one that opened the game.
/// </summary>
public static class NotificationsUtils
{
    private const NotificationPresentation ForegroundPresentation =
        NotificationPresentation.Alert | NotificationPresentation.Badge | NotificationPresentation.Sound;

    /// <summary>A kind of notification, with the texts under which the system lists it.</summary>
    public readonly record struct Channel(string Id, string Name, string Description);

    public static bool IsInitialized
    {
        get => Current.IsInitialized;
        set => Current.IsInitialized = value;
    }

    private static State Current => Host.State<State>();

    private static INotificationService Service => Host.Current.Services.Notifications;

    /// <summary>The first channel is the default one. The two functions read and write the game's switch.</summary>
    public static void Initialize(
        IReadOnlyList<Channel> channels, Func<bool> areNotificationsEnabled, Action<bool> setNotificationsEnabled)
    {
        Current.AreNotificationsEnabled = areNotificationsEnabled;
        Current.SetNotificationsEnabled = setNotificationsEnabled;
        Service.Initialize(channels[0].Id, ForegroundPresentation);
        Current.Wrapper.Initialize(channels);
        IsInitialized = true;
    }

    /// <summary>Makes sure that the shared state exists. It does not look at <see cref="IsInitialized"/>.</summary>
    public static void VerifiyIsInitialized() => _ = Current;

    /// <summary>Whether notifications are on. A switch that is on without the permission is turned off.</summary>
    public static bool CheckNotificationsEnabled()
    {
        if (!Current.AreNotificationsEnabled())
            return false;
        if (Current.Wrapper.HasNotificationPermission())
            return true;

        if (!Current.IsPermissionStatusUnknown)
            LogNotificationDisallowed(AppOs.Os, nameof(KorvaAnalyticsEvents.Source.Other));
        DisableNotifications();
        Current.IsPermissionStatusUnknown = false;
        return false;
    }

    public static void DisableNotifications()
    {
        Current.SetNotificationsEnabled(false);
        LogNotificationDisabled();
    }

    /// <summary>A routine that turns notifications on, asking for the permission if need be.</summary>
    public static IEnumerable<Wait> TryEnableNotifications(
        string source, bool allowGoToSettings, Action<bool>? onValidated = null)
    {
        if (CheckNotificationsEnabled())
        {
            onValidated?.Invoke(true);
            yield break;
        }

        Current.IsPermissionStatusUnknown = false;
        if (Current.Wrapper.HasNotificationPermission())
            Enable(source, onValidated);
        else
            yield return Wait.For(AskForPermission(source, allowGoToSettings, onValidated));
    }

    /// <summary>Schedules a notification for a local date and time.</summary>
    public static void ScheduleNotification<T>(
        string channelId, string title, string text, DateTime fireTime, T notificationType)
        where T : struct, Enum
    {
        var data = new NotificationData<T> { NotificationType = notificationType, SentAt = fireTime.ToUtcUnixTime() };
        ScheduleNotification(channelId, title, text, fireTime, data);
    }

    /// <summary>Schedules a notification for a local date and time, with a payload that comes back with it.</summary>
    /// <param name="payloadType">Generated code that writes the payload, in the network's dialect.</param>
    public static void ScheduleNotification<T, TPayload>(
        string channelId, string title, string text, DateTime fireTime, T notificationType, TPayload? payload,
        JsonTypeInfo<TPayload> payloadType)
        where T : struct, Enum
    {
        var data = new NotificationData<T> { NotificationType = notificationType, SentAt = fireTime.ToUtcUnixTime() };
        data.SetPayload(payload, payloadType);
        ScheduleNotification(channelId, title, text, fireTime, data);
    }

    public static void ScheduleNotification<T>(
        string channelId, string title, string text, DateTime fireTime, NotificationData<T> data)
        where T : struct, Enum
    {
        var due = DateTimeOffset.FromUnixTimeSeconds(fireTime.ToUtcUnixTime());
        var record = NetworkJson.Write(data.ToStored(), NotificationJson.Default.StoredNotification);
        var notification = new LocalNotification(channelId, title, text, due, record);
        Current.Wrapper.ConfigureNotification(notification);
        Service.Schedule(notification);
    }

    /// <summary>The record of the notification that opened the game. Ask before cancelling, which forgets it.</summary>
    public static (bool Found, NotificationData<T> Data) QueryLastIntentData<T>() where T : struct, Enum
    {
        if (Service.LastResponded is not { } notification)
            return default;

        try
        {
            var stored = JsonSerializer.Deserialize(notification.Data, NotificationJson.Default.StoredNotification);
            return (true, NotificationData<T>.FromStored(stored));
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return default;
        }
    }

    public static void CancelAllNotifications()
    {
        Service.CancelAllScheduled();
        Service.RemoveAllShown();
    }

    private static IEnumerable<Wait> AskForPermission(string source, bool allowGoToSettings, Action<bool>? onValidated)
    {
        var request = Service.RequestPermission();
        if (request is { IsCompletedSuccessfully: true, Result: false })
        {
            OnRefusedWithoutAsking(source, allowGoToSettings, onValidated);
            yield break;
        }

        yield return Wait.For(request);
        if (request is { IsCompletedSuccessfully: true, Result: true })
        {
            LogNotificationAllowed(source);
            Enable(source, onValidated);
        }
        else
        {
            LogNotificationDisallowed(AppOs.Os, source);
            onValidated?.Invoke(false);
        }
    }

    private static void OnRefusedWithoutAsking(string source, bool allowGoToSettings, Action<bool>? onValidated)
    {
        if (!allowGoToSettings)
        {
            onValidated?.Invoke(false);
            return;
        }

        // The player is trusted to grant it there; the next check puts the switch right if they do not.
        Enable(source, onValidated);
        Current.IsPermissionStatusUnknown = true;
        Service.OpenSettings();
    }

    private static void Enable(string source, Action<bool>? onValidated)
    {
        Current.SetNotificationsEnabled(true);
        LogNotificationEnabled(source);
        onValidated?.Invoke(true);
    }

    private sealed class State
    {
        public INotificationsWrapper Wrapper { get; } = new NotificationsWrapper();
        public bool IsInitialized { get; set; }

        /// <summary>The player was sent to the system's settings and has not come back with a verdict.</summary>
        public bool IsPermissionStatusUnknown { get; set; }

        public Func<bool> AreNotificationsEnabled { get; set; } = () => true;

        public Action<bool> SetNotificationsEnabled { get; set; } = _ => throw new NotImplementedException(
            "You need to provide a function to set whether notifications are enabled.");
    }
}
