using Korva.Engine.Services;

namespace Korva.Lumiva;

/// <summary>The part of notifications that differs from one platform to another.</summary>
public interface INotificationsWrapper
{
    void Initialize(IReadOnlyList<NotificationsUtils.Channel> channels);

    bool HasNotificationPermission();

    /// <summary>Adjusts a notification just before it is scheduled.</summary>
    void ConfigureNotification(LocalNotification notification);
}
