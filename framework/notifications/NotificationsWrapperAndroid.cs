/*
 * Registers the game's channels with the notification service and deletes those no longer listed,
 * then answers permission checks and colours each notification before NotificationsUtils schedules
 * it.
 */
using Korva.Engine.Services;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>Notifications on a platform with channels, which outlive the version that registered them.</summary>
public class NotificationsWrapperAndroid : INotificationsWrapper
{
    private const string AccentColor = "#4A4A4A";

    /// <summary>
    /// Holds channel ids, not display names; cleared on each Initialize so that an earlier list
    /// protects nothing.
    /// </summary>
    private readonly HashSet<string> _channelNamesAndroid = [];

    private static INotificationService Service => Host.Current.Services.Notifications;

    public void Initialize(IReadOnlyList<NotificationsUtils.Channel> channels)
    {
        _channelNamesAndroid.Clear();
        foreach (var channel in channels)
        {
            Service.RegisterChannel(new NotificationChannel(channel.Id, channel.Name, channel.Description));
            _channelNamesAndroid.Add(channel.Id);
        }

        ClearUnreconizedChannels();
    }

    public bool HasNotificationPermission() => Service.Permission == NotificationPermission.Allowed;

    public void ConfigureNotification(LocalNotification notification) =>
        notification.AccentColor = AccentColor.ToColor();

    private void ClearUnreconizedChannels()
    {
        // If "a" and "b" are registered and only "b" is listed, "a" goes. ToList finishes reading
        // Service.Channels before the first deletion.
        foreach (var id in Service.Channels.Select(channel => channel.Id).Except(_channelNamesAndroid).ToList())
            Service.DeleteChannel(id);
    }
}
