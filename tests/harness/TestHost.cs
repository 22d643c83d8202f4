using System.Collections.Concurrent;
using Korva.Engine.Device;

namespace Korva.Harness;

/// <summary>
/// A host without a window, on a virtual clock and in a data folder of its own. Make it inside the test method: it
/// is current only for the code that made it.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    public const float FrameLength = 1 / 60f;

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly HostOptions _options;

    /// <param name="device">The shape of the screen.</param>
    /// <param name="configure">Changes the options, most often to swap a platform service.</param>
    public TestHost(DeviceKind device = DeviceKind.Phone, Func<HostOptions, HostOptions>? configure = null)
    {
        var options = new HostOptions
        {
            DataFolder = DataFolder,
            Device = device,
            WallClock = WallClock,
            RandomSeed = 1,
            Services = new PlatformServices
            {
                Device = Device,
                AudioOutput = _recorder,
                LinkOpener = Links,
                CrashReporter = CrashReporter,
            },
        };
        options = options with { Services = WithOutsideWorld(options.Services) };
        _options = configure?.Invoke(options) ?? options;
        Host = Launch();
    }

    public Host Host { get; private set; }
    public VirtualClock WallClock { get; } = new();
    public TestDevice Device { get; } = new();
    public RecordingLinkOpener Links { get; } = new();
    public RecordingCrashReporter CrashReporter { get; } = new();
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("lumiva-test-").FullName;

    /// <summary>Every line that passed the filter, over all launches.</summary>
    public IReadOnlyCollection<LogEntry> Log => _log;

    /// <summary>The warnings and worse, with their stack traces: <c>Assert.Empty(host.Problems)</c>.</summary>
    public List<string> Problems =>
        [.. _log.Where(entry => entry.Level != LogLevel.Log).Select(entry => entry.ToString())];

    public List<string> Logged(LogLevel level) =>
        [.. _log.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    public void ClearLog() => _log.Clear();

    /// <summary>
    /// Runs one frame of the host. It starts and ends with the save writer idle, as if the disk were quick, so that
    /// what a test saved is on disk by the time virtual time has passed.
    /// </summary>
    public void Frame(float elapsed = FrameLength)
    {
        WaitForWrites();
        WallClock.Advance(TimeSpan.FromSeconds(elapsed));
        Host.RunFrame(elapsed);
        WaitForWrites();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs as many frames as it takes for that much time to pass.</summary>
    public void Advance(float seconds, float frameLength = FrameLength)
    {
        for (var frames = (int)MathF.Ceiling(seconds / frameLength - 0.001f); frames > 0; frames--)
            Frame(frameLength);
    }

    /// <summary>Runs frames until the condition holds; throws when it does not within that much virtual time.</summary>
    public void AdvanceUntil(Func<bool> condition, float limit = 30)
    {
        for (var elapsed = 0f; !condition(); elapsed += FrameLength)
        {
            if (elapsed > limit)
                throw Stuck($"The condition did not hold within {limit} s.");
            Frame();
        }
    }

    /// <summary>
    /// Waits for work on another thread, such as a loopback request, while virtual time stands still.
    /// </summary>
    public void PumpUntil(Func<bool> condition)
    {
        var hasEnded = SpinWait.SpinUntil(
            () =>
            {
                Frame(0);
                return condition();
            },
            TimeSpan.FromMinutes(1));
        if (!hasEnded)
            throw Stuck("The work on the other thread never ended.");
    }

    /// <summary>Waits until all that was saved is on disk, for tests that read the data folder's files.</summary>
    public void WaitForWrites()
    {
        if (!Host.SaveWriter.WaitUntilIdle(TimeSpan.FromMinutes(1)))
            throw Stuck("The save writer never finished.");
    }

    /// <summary>Ends this run, in order or by a hard kill, and starts a new one on the same data folder.</summary>
    public void Relaunch(bool kill = false)
    {
        if (!kill)
            Host.Quit();
        Host.Dispose();
        AdNetwork.IsShowing = false;
        Host = Launch();
    }

    public void Dispose()
    {
        Host.Dispose();
        Network.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private Host Launch()
    {
        var host = new Host(_options);
        host.Logger.Written += _log.Enqueue;
        return host;
    }

    private TimeoutException Stuck(string message) => new(string.Join('\n', Problems.Prepend(message)));
}
