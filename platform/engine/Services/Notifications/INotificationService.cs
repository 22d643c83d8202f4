namespace Korva.Engine.Services;

/// <summary>Shows a message at a set time, outside the game's window.</summary>
public interface INotificationService
{
    NotificationPermission Permission { get; }

    IReadOnlyCollection<NotificationChannel> Channels { get; }

    /// <summary>The notification whose click brought the game up, until <see cref="RemoveAllShown"/>.</summary>
    LocalNotification? LastResponded { get; }

    void Initialize(string defaultChannelId, NotificationPresentation foregroundPresentation);

    /// <summary>Adds a channel, or replaces the one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    void DeleteChannel(string channelId);

    /// <summary>Asks the player. The task is complete on return when the system decides without asking.</summary>
    Task<bool> RequestPermission();

    void OpenSettings();

    /// <summary>Shows the notification once, at its time.</summary>
    void Schedule(LocalNotification notification);

    void CancelAllScheduled();

    void RemoveAllShown();
}
