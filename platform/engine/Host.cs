using System.Diagnostics;
using Korva.Engine.Audio;
using Korva.Engine.Device;
using Korva.Engine.Input;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.Timing;
using Korva.Engine.Tweening;

namespace Korva.Engine;

/// <summary>
/// One launch of the game: owns the scene, the clock, the stores and the platform services, and runs the frame.
/// A new host becomes <see cref="Current"/> for the code that made it and for every task which that code starts.
/// </summary>
public sealed class Host : IDisposable
{
    private static readonly AsyncLocal<Host?> s_current = new();

    private readonly HostStates _states = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _isDisposed;

    public Host(HostOptions options)
    {
        Options = options;
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Screen = new Screen(options.Device);
        Clock = new FrameClock(options.WallClock);
        DataFolderHealth = new DataFolderHealth(options.DataFolder, Logger);
        ContentFaults = new ContentFaults(Logger);
        SaveWriter = new SaveWriter(options.SaveFiles, DataFolderHealth, Logger);
        Prefs = new KeyValueStore(Path.Combine(options.DataFolder, "prefs.json"), SaveWriter);
        KeyStore = new KeyStore(Path.Combine(options.DataFolder, "secured.json"), SaveWriter);
        Prefs.HandedOver += KeyStore.RetryFailedWrite;
        s_current.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>Raised when the system runs short of memory.</summary>
    public event Action? LowMemory;

    /// <summary>
    /// Raised by <see cref="Quit"/> once the scene has been told, before the host waits for the disk: the last moment
    /// to hand the <see cref="SaveWriter"/> what is to be kept.
    /// </summary>
    public event Action? Quitting;

    public static Host Current => s_current.Value ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }
    public PlatformServices Services => Options.Services;
    public Logger Logger { get; } = new();
    public MainThreadContext MainThread { get; } = new();
    public SceneGraph Scene { get; } = new();
    public AudioPlayback Audio { get; } = new();
    public PointerSystem Pointer { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public FrameClock Clock { get; }
    public Screen Screen { get; }
    public Random Random { get; }
    public KeyValueStore Prefs { get; }
    public KeyStore KeyStore { get; }
    public DataFolderHealth DataFolderHealth { get; }

    /// <summary>The files of the content folder that are known to be missing or damaged.</summary>
    public ContentFaults ContentFaults { get; }

    /// <summary>Where everything that saves to the data folder hands over its bytes.</summary>
    public SaveWriter SaveWriter { get; }

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool HasQuit { get; private set; }

    /// <summary>True once a file that the game cannot play without was found missing or damaged: the run is to end.</summary>
    public bool IsRefused => ContentFaults.Refusal is not null;

    /// <summary>When <see cref="Quit"/> stops waiting for the disk, as a Stopwatch timestamp; null before it.</summary>
    public long? QuitDeadline { get; private set; }

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>
    /// The current host's only instance of <typeparamref name="T"/>, made on first use and disposed with the host.
    /// This is where a static facade keeps its state.
    /// </summary>
    public static T State<T>() where T : class, new() => Current._states.Get<T>();

    /// <summary>
    /// Runs one frame, <paramref name="elapsed"/> real seconds after the last. What it saves is handed to the
    /// <see cref="SaveWriter"/> at its end, once however often it was flushed; nothing once the start is refused.
    /// </summary>
    public void RunFrame(float elapsed)
    {
        Prefs.DeferFlushes();
        try
        {
            RunSteps(elapsed);
        }
        finally
        {
            // What a refused start would save was made without a file that it needs.
            if (!IsRefused)
                Prefs.EndDeferral();
        }
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Audio.IsSuspended = paused;
        Scene.Broadcast(component => component.OnAppPause(paused));
        Prefs.Flush();
    }

    /// <summary>
    /// Tells the scene, and hands the store's changes to the <see cref="SaveWriter"/>: the system may end a game that is
    /// no longer in front without a word. Nothing here waits for the disk.
    /// </summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;

        HasFocus = focused;
        Scene.Broadcast(component => component.OnAppFocus(focused));
        Prefs.Flush();
    }

    public void NotifyLowMemory() => EngineLog.Guard(LowMemory);

    /// <inheritdoc cref="Quit(long)"/>
    public bool Quit() => Quit(Stopwatch.GetTimestamp());

    /// <summary>
    /// The orderly end of a run, whatever asked for it: focus loss, then quit, then the store is flushed. The writes
    /// are waited for until <see cref="HostOptions.QuitWriteLimit"/> after <paramref name="requestedAt"/>, whatever
    /// came in between. False when the newest bytes of some file are still not on the disk then, whether its write is
    /// slow or failed: each such file is named, once, to <see cref="DataFolderHealth"/>. A second call waits no more,
    /// and tells whether all is written by now.
    /// </summary>
    /// <param name="requestedAt">When the player asked to quit, as a <see cref="Stopwatch"/> timestamp.</param>
    public bool Quit(long requestedAt)
    {
        if (HasQuit)
            return SaveWriter.Unwritten.Count == 0;

        SetFocus(false);
        HasQuit = true;
        Scene.Broadcast(component => component.OnAppQuit());
        EngineLog.Guard(Quitting);
        // What the flush says of the writes before it is left to the writer, which knows how each file's went.
        Prefs.Flush();
        QuitDeadline = requestedAt + (long)(Options.QuitWriteLimit.TotalSeconds * Stopwatch.Frequency);
        var unwritten = SaveWriter.WaitUntilWritten(QuitDeadline.Value);
        if (unwritten.Count == 0)
            return true;

        DataFolderHealth.NotSavedAtQuit(unwritten, Options.QuitWriteLimit);
        return false;
    }

    /// <summary>
    /// Lets go of what the host holds, once what was handed to the <see cref="SaveWriter"/> is written, but not past
    /// the deadline of the <see cref="Quit"/> before it: a writer still stuck in a write then is left behind. Without a
    /// quit this is a hard kill, in which what was not flushed is lost; what was handed over is given as long to reach
    /// the disk as a quit would give it.
    /// </summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;

        _isDisposed = true;
        if (QuitDeadline is { } deadline)
            SaveWriter.WaitUntilIdle(deadline);
        else
            SaveWriter.WaitUntilIdle(Options.QuitWriteLimit);
        SaveWriter.Dispose();
        _states.Dispose();
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        if (s_current.Value == this)
            s_current.Value = null;
    }

    private void RunSteps(float elapsed)
    {
        Clock.BeginFrame(elapsed);
        Pointer.RunFrame();
        Keyboard.RunFrame();
        Services.AudioOutput.Update(Audio, elapsed);
        MainThread.RunPostedWork();
        Scene.RunStarts();
        while (Clock.TakeFixedStep())
            Scene.RunFixedSteps();
        Scene.RunUpdates();
        Routines.RunFrame();
        Tweens.Update(Clock.DeltaTime);
        // What this frame has built starts now, so that it gets a late update before it is first drawn.
        Scene.RunStarts();
        Scene.RunLateUpdates();
        EngineLog.Guard(Graphics.Present);
        Routines.RunEndOfFrame();
        Scene.RunDestruction();
    }
}
