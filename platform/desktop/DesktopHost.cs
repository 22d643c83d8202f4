using System.Diagnostics;
using System.Runtime.InteropServices;
using Korva.Desktop.Audio;
using Korva.Desktop.Device;
using Korva.Desktop.Notifications;
using Korva.Desktop.Rendering;
using Korva.Desktop.Windowing;
using Korva.Engine.Device;
using Korva.Engine.Net;
using Korva.Engine.Rendering;

namespace Korva.Desktop;

/// <summary>A <see cref="Engine.Host"/> in a window, with this computer's services behind it.</summary>
public sealed class DesktopHost : IDisposable
{
    // A signal is no window event, so a minimised game looks up this often to see whether it should end.
    private static readonly TimeSpan s_longestNap = TimeSpan.FromMilliseconds(100);

    private readonly GameWindow _window;
    private readonly WindowEvents _events;
    private readonly SdlAudioOutput _audio = new();
    private readonly DesktopNotifications _notifications;
    private readonly LogFile _log;
    private readonly DesktopDevice _device = new();
    private volatile bool _isSignalled;
    // When the quit was asked for, as a Stopwatch timestamp; 0 until then.
    private long _quitRequestedAt;

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(string dataFolder, DeviceKind device)
    {
        NativeHeap.ReturnLargeBlocks();
        _window = new GameWindow(Screen.SizeOf(device));
        _notifications = new DesktopNotifications(_window);
        Host = new Host(new HostOptions { DataFolder = dataFolder, Device = device, Services = CreateServices() });
        _log = new LogFile(Host);
        _events = new WindowEvents(_window, Host);
        _window.SyncWith(Host.Screen);
        Graphics.Device = Device;
        Graphics.IsPresenting = true;
        Graphics.Rehearse();
    }

    public Host Host { get; }

    /// <summary>Throws when there is no display to open a window on. It makes and writes nothing.</summary>
    /// <exception cref="DisplayException">There is no display.</exception>
    public static void CheckDisplay() => GameWindow.StartVideo();
    public GlDevice Device => _window.Device;

    public void SetIcon(Sprite icon) => _window.SetIcon(icon.Texture);

    /// <summary>
    /// Builds the first scene and runs frames until the window is closed or SIGINT, SIGTERM or SIGHUP arrives, then
    /// quits in order, waiting for the disk no longer than the quit's limit from that moment on. While the window is
    /// minimised there are no frames and no sound. False when the quit had to leave files unwritten. A start that is
    /// refused for a file that the game cannot play without ends after its frame, without a quit, which would save.
    /// </summary>
    public bool Run(Action buildScene)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        // Closing the terminal that the game was started from hangs up on it.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        if (!Host.IsRefused)
            buildScene();

        var pacer = new FramePacer(TimeProvider.System, rest => SDL.SDL3.SDL_DelayNS((ulong)rest.TotalNanoseconds));
        while (!IsQuitRequested() && !Host.IsRefused)
        {
            RunFrame(pacer.WaitForFrame(Host.Screen.TargetFrameRate));
            if (!Host.IsPaused)
                continue;

            WindowEvents.Wait(s_longestNap);
            pacer.Skip();
        }

        return Host.IsRefused || Host.Quit(Interlocked.Read(ref _quitRequestedAt));
    }

    /// <summary>Takes in the window's events and, unless it is minimised, runs one frame and shows it.</summary>
    public void RunFrame(float elapsed)
    {
        _events.Pump();
        _notifications.Update();
        _audio.SetPaused(Host.IsPaused);
        if (Host.IsPaused)
            return;

        _window.SyncWith(Host.Screen);
        Host.RunFrame(elapsed);
        if (!Host.IsRefused)
            _window.Present();
        _device.ReturnFreeMemoryIfAsked();
    }

    public void Dispose()
    {
        _notifications.Dispose();
        _audio.Dispose();
        Host.Dispose();
        _window.Dispose();
        _log.Dispose();
    }

    private PlatformServices CreateServices() => new()
    {
        Device = _device,
        AudioOutput = _audio,
        TextEntry = new SdlTextEntry(_window),
        LinkOpener = new SystemLinkOpener(),
        Notifications = _notifications,
        Http = new HttpClientTransport(),
        EnvironmentVariable = Environment.GetEnvironmentVariable,
    };

    private bool IsQuitRequested()
    {
        if (_events.IsCloseRequested || Host.HasQuit)
            NoteQuitRequest();
        return Interlocked.Read(ref _quitRequestedAt) != 0;
    }

    /// <summary>Starts the quit's clock, the first time only.</summary>
    private void NoteQuitRequest() => Interlocked.CompareExchange(ref _quitRequestedAt, Stopwatch.GetTimestamp(), 0);

    private void OnSignal(PosixSignalContext signal)
    {
        NoteQuitRequest();
        // A second signal is left to end a game that no longer answers.
        signal.Cancel = !_isSignalled;
        _isSignalled = true;
    }
}
