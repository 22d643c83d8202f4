using System.Collections.Concurrent;
using System.Text.Json;
using Korva.Engine.Services;
using Korva.Engine.Storage;
using Korva.Engine.Timing;

namespace Korva.Desktop.Notifications;

/// <summary>
/// Shows the notifications that fall due while the game runs, minimised or not, and keeps the schedule in the data
/// folder. Without a notification service the window asks for attention instead. Nothing is shown while the game is
/// closed, and what fell due meanwhile is dropped.
/// </summary>
public sealed class DesktopNotifications : NotificationSchedule, IDisposable
{
    private static readonly TimeSpan s_longestFarewell = TimeSpan.FromMilliseconds(500);

    private static readonly JsonSnapshot s_snapshot = new();

    private readonly INoticeableWindow _window;
    private readonly NotificationBus _bus;
    private readonly ConcurrentQueue<uint> _clicks = new();
    private readonly List<Posted> _posted = [];
    private Task? _farewell;
    private bool _isLoaded;
    private bool _isChanged;

    /// <param name="window">What is raised by a click, and asks for attention when nothing else can.</param>
    /// <param name="busAddress">The D-Bus to use; null for the user's session.</param>
    public DesktopNotifications(INoticeableWindow window, string? busAddress = null)
    {
        _window = window;
        _bus = new NotificationBus(busAddress, _clicks.Enqueue);
    }

    private static LocalNotificationJson Json => LocalNotificationJson.Default;

    private static string FilePath => Path.Combine(Folders.Data, "notifications.json");

    public override void Initialize(string defaultChannelId, NotificationPresentation foregroundPresentation)
    {
        if (_isLoaded)
            return;

        _isLoaded = true;
        Host.Current.Quitting += Farewell;
        var stored = Load();
        Pending.AddRange(stored.OfType<LocalNotification>().Where(notification => !IsDue(notification)));
        _isChanged |= stored.Length > 0;
    }

    public override void Schedule(LocalNotification notification)
    {
        base.Schedule(notification);
        _isChanged = true;
    }

    public override void CancelAllScheduled()
    {
        _isChanged |= Pending.Count > 0;
        base.CancelAllScheduled();
    }

    public override void RemoveAllShown()
    {
        base.RemoveAllShown();
        _ = CloseAllAsync();
    }

    /// <summary>Call it on the main thread several times a second, also while there are no frames.</summary>
    public void Update()
    {
        PostWhatIsDue();
        NoticeFailures();
        // A click can only be told from a stranger's once the service has said which ids are ours.
        while (_posted.TrueForAll(static posted => posted.Showing.IsCompleted) && _clicks.TryDequeue(out var id))
            OnClicked(id);
        SaveIfChanged();
    }

    /// <summary>
    /// As the game ends: hands the schedule to the writer while a quit still waits for it, and starts taking the shown
    /// notifications away, since a click could no longer raise anything.
    /// </summary>
    public void Farewell()
    {
        SaveIfChanged();
        _farewell ??= CloseAllAsync();
    }

    public void Dispose()
    {
        Farewell();
        _farewell?.Wait(s_longestFarewell);
        _bus.Dispose();
    }

    private static bool IsDue(LocalNotification notification) => notification.FireTime <= Clock.Wall.GetUtcNow();

    private static LocalNotification?[] Load()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize(File.ReadAllText(FilePath), Json.Stored) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException || OwnerFiles.IsFileError(error))
        {
            EngineLog.Warning($"Cannot read {FilePath}: {error.Message}");
            return [];
        }
    }

    private void SaveIfChanged()
    {
        if (!_isChanged)
            return;

        _isChanged = false;
        Folders.Writer.Replace(FilePath, bytes => s_snapshot.Write(bytes, Pending, WriteSchedule));
    }

    private static void WriteSchedule(Utf8JsonWriter json, List<LocalNotification> pending) =>
        JsonSerializer.Serialize(json, pending, Json.Schedule);

    private void PostWhatIsDue()
    {
        while (Pending.Find(IsDue) is { } due)
        {
            Pending.Remove(due);
            _posted.Add(new Posted(due, _bus.ShowAsync(due.Title, due.Text)));
            _isChanged = true;
        }
    }

    private void NoticeFailures()
    {
        if (_posted.RemoveAll(static posted => posted.Showing.IsCompleted && posted.Id is null) > 0)
            _window.RequestAttention();
    }

    private void OnClicked(uint id)
    {
        // The service tells everybody of every click, those on other programs' notifications too.
        if (_posted.Find(posted => posted.Id == id) is not { } clicked)
            return;

        LastResponded = clicked.Notification;
        _window.Raise();
    }

    private Task CloseAllAsync()
    {
        var closing = Task.WhenAll(_posted.ConvertAll(CloseAsync));
        _posted.Clear();
        return closing;
    }

    private async Task CloseAsync(Posted posted)
    {
        if (await posted.Showing.ConfigureAwait(false) is { } id)
            await _bus.CloseAsync(id).ConfigureAwait(false);
    }

    private sealed record Posted(LocalNotification Notification, Task<uint?> Showing)
    {
        public uint? Id => Showing.IsCompletedSuccessfully ? Showing.Result : null;
    }
}
