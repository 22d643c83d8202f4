/*
 * Starts a dbus-daemon of its own in the given folder and, once StartService is called, answers
 * there as the desktop's notification service. The constructor only launches the daemon and learns
 * its address, so a test can also have a bus without a service. Incoming calls end up in the Shown
 * and Closed queues, and Click sends a signal back over the same connection, which therefore needs
 * StartService first.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Korva.Platform.Tests.Notifications;

/// <summary>A D-Bus session of the test's own, on which it can play the desktop's notification service.</summary>
internal sealed class PrivateBus : IPathMethodHandler, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";

    // Unlike the system's session configuration, this one can start no real notification daemon.
    private const string Configuration = """
        <busconfig>
          <listen>unix:dir={0}</listen>
          <policy context="default"><allow send_destination="*"/><allow receive_sender="*"/><allow own="*"/></policy>
        </busconfig>
        """;

    /// <summary>
    /// Both are owned here and released in Dispose.
    /// </summary>
    private readonly Process _daemon;
    private readonly DBusConnection _connection;

    public PrivateBus(string folder)
    {
        // The full name is needed because the Path property below hides the Path class.
        var configuration = System.IO.Path.Combine(folder, "bus.conf");
        // The folder replaces {0}, so the socket lies in the test's own folder. Any other brace in
        // the template would have to be doubled.
        File.WriteAllText(configuration, string.Format(Configuration, folder));
        var start = new ProcessStartInfo("dbus-daemon", [$"--config-file={configuration}", "--print-address"]);
        start.RedirectStandardOutput = true;
        _daemon = Process.Start(start)!;
        // Blocks until the daemon prints its address.
        Address = _daemon.StandardOutput.ReadLine()!;
        _connection = new DBusConnection(Address);
    }

    public string Address { get; }

    /// <summary>Each as "app|title|text|first action". The first has the id 1.</summary>
    public ConcurrentQueue<string> Shown { get; } = new();

    /// <summary>
    /// Concurrent because the connection's handler fills it while the test thread reads.
    /// </summary>
    public ConcurrentQueue<uint> Closed { get; } = new();

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    /// <summary>
    /// The handler is added before the name is requested, so whoever finds the service also gets
    /// answers. Waiting here means the name is taken when the test goes on.
    /// </summary>
    public void StartService() => Task.Run(async () =>
    {
        await _connection.ConnectAsync();
        _connection.AddMethodHandler(this);
        await _connection.RequestNameAsync(Service, RequestNameOptions.None);
    }).Wait();

    public void Click(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteSignalHeader(null, Path, Service, "ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString("default");
        Assert.True(_connection.TrySendMessage(writer.CreateMessage()));
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        // Anything but Notify is read as a close request carrying one id; a client that calls
        // further methods needs a branch for them here.
        if (context.Request.MemberAsString == "Notify")
            OnNotify(context);
        else
            OnClose(context);
        return default;
    }

    public void Dispose()
    {
        _connection.Dispose();
        // Disposing a Process does not end it, so it is killed first.
        _daemon.Kill();
        _daemon.Dispose();
    }

    private void OnNotify(MethodContext context)
    {
        var body = context.Request.GetBodyReader();
        // Values must be read in the order they were sent, so the two unused ones are read as well
        // to reach the title.
        var (app, _, _) = (body.ReadString(), body.ReadUInt32(), body.ReadString());
        var shown = $"{app}|{body.ReadString()}|{body.ReadString()}|{body.ReadArrayOfString()[0]}";
        using var reply = context.CreateReplyWriter("u");
        // The count is taken before this notification is queued, so the first gets 0 + 1 = 1.
        reply.WriteUInt32((uint)Shown.Count + 1);
        context.Reply(reply.CreateMessage());
        // Queued only after the reply is sent: a test that sees the entry and clicks then has its
        // signal follow the reply with the id.
        Shown.Enqueue(shown);
    }

    private void OnClose(MethodContext context)
    {
        Closed.Enqueue(context.Request.GetBodyReader().ReadUInt32());
        using var reply = context.CreateReplyWriter(null);
        context.Reply(reply.CreateMessage());
    }
}
