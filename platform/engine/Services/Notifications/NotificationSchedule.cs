namespace Korva.Engine.Services;

/// <summary>
/// A notification service that always has permission and keeps its schedule in memory. It shows nothing by itself;
/// a platform that can derives from it.
/// </summary>
public class NotificationSchedule : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> _channels = [];

    public virtual NotificationPermission Permission => NotificationPermission.Allowed;
    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;
    public LocalNotification? LastResponded { get; protected set; }
    public IReadOnlyList<LocalNotification> Scheduled => Pending;

    protected List<LocalNotification> Pending { get; } = [];

    public virtual void Initialize(string defaultChannelId, NotificationPresentation foregroundPresentation) { }

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void DeleteChannel(string channelId) => _channels.Remove(channelId);

    public virtual Task<bool> RequestPermission() => Task.FromResult(true);

    public virtual void OpenSettings() { }

    public virtual void Schedule(LocalNotification notification) => Pending.Add(notification);

    public virtual void CancelAllScheduled() => Pending.Clear();

    public virtual void RemoveAllShown() => LastResponded = null;
}
