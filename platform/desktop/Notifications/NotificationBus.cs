using Korva.Engine.Device;
using Tmds.DBus.Protocol;

namespace Korva.Desktop.Notifications;

/// <summary>
/// The desktop's notification service on the D-Bus session. It connects for the first notification, works off the
/// main thread, and treats a bus or a service that is absent as an answer, not as an error.
/// </summary>
/// <param name="address">The bus to use; null for the user's session.</param>
/// <param name="onClicked">Called on another thread with the id of any notification that is clicked.</param>
internal sealed class NotificationBus(string? address, Action<uint> onClicked) : IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";
    private const string ClickAction = "default";
    private const int ServiceChoosesExpiry = -1;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(5);

    private readonly SemaphoreSlim _connecting = new(1);
    private DBusConnection? _connection;

    /// <summary>The id under which the notification shows, or null when nothing could show it.</summary>
    public Task<uint?> ShowAsync(string title, string text) => TryAsync(connection => connection.CallMethodAsync(
        Notify(connection, title, text), static (reply, _) => reply.GetBodyReader().ReadUInt32()));

    public Task CloseAsync(uint id) => TryAsync(async connection =>
    {
        await connection.CallMethodAsync(CloseNotification(connection, id));
        return id;
    });

    public void Dispose() => _connection?.Dispose();

    private static MessageBuffer Notify(DBusConnection connection, string title, string text)
    {
        const uint replacesNone = 0;
        const string noIcon = "";
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "Notify", "susssasa{sv}i");
        writer.WriteString(AppInfo.ProductName);
        writer.WriteUInt32(replacesNone);
        writer.WriteString(noIcon);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(new[] { ClickAction, AppInfo.ProductName });
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(ServiceChoosesExpiry);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseNotification(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, Service, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private Task<uint?> TryAsync(Func<DBusConnection, Task<uint>> call) => Task.Run<uint?>(async () =>
    {
        try
        {
            var connection = await ConnectAsync().WaitAsync(s_patience);
            return connection is null ? null : await call(connection).WaitAsync(s_patience);
        }
        catch (Exception error) when (error is DBusExceptionBase or TimeoutException or FormatException
                                          or ArgumentException or ObjectDisposedException)
        {
            return null;
        }
    });

    private async Task<DBusConnection?> ConnectAsync()
    {
        await _connecting.WaitAsync();
        try
        {
            return _connection ??= await OpenAsync();
        }
        finally
        {
            _connecting.Release();
        }
    }

    private async Task<DBusConnection?> OpenAsync()
    {
        if (!OperatingSystem.IsLinux() || (address ?? DBusAddress.Session) is not { Length: > 0 } bus)
            return null;

        var connection = new DBusConnection(bus);
        await connection.ConnectAsync();
        await connection.WatchSignalAsync(
            Service, ServicePath, Service, "ActionInvoked", static (signal, _) => signal.GetBodyReader().ReadUInt32(),
            OnActionInvoked, ObserverFlags.None, emitOnCapturedContext: false);
        return connection;
    }

    private void OnActionInvoked(Notification<uint> signal)
    {
        if (signal.HasValue)
            onClicked(signal.Value);
    }
}
