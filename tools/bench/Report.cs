namespace Korva.Tools.Bench;

/// <summary>Prints each figure beside its floor and its target. Those of a launch are medians of several.</summary>
internal sealed class Report(
    List<Answer<BareRun.Result>> bare,
    List<StartRun.Result> starts,
    List<TutorialRun.Result> firstLaunches,
    Answer<PlayRun.Result> sitting)
{
    private const string LoadFile = "/proc/loadavg";

    // A resting board's frame may cost this much more than the bare window's.
    private const double RestRatio = 1.8;

    // What the whole process took at rest on a board on four cores, as a share of one core, when every still part of
    // the screen was drawn again in every frame: about 0.7, nearly all of it in the device's drawing threads. A resting
    // board may take half of that.
    private const double CpuAtRestOnFourCores = 0.7;

    // A hitch is a frame that a 60 Hz display cannot show in time.
    private const double HitchMilliseconds = 1000 / 60.0;

    // What a frame may spend on saving: the disk itself is the writer's business.
    private const double SavingMilliseconds = 1;

    // The most memory that a whole sitting may hold at once, as a multiple of what the bare window holds.
    private const double MemoryRatio = 1.6;

    // The same for the memory that is the process's own, which no file holds: its anonymous and shared-memory pages
    // (RssAnon and RssShmem), sampled every 50 ms from the start of the process to its end.
    private const double PrivateMemoryRatio = 2.5;

    // The game's release folder as it is shipped, content and all, beside this program's own in the release build.
    public const string ReleaseFolder = "../../app";
    private const double ReleaseMiB = 40;
    private static readonly string[] s_debugSymbols = [".pdb", ".dbg", ".debug"];

    private readonly PlayRun.Result _play = sitting.Result;
    private readonly double _floor = sitting.Result.FloorMilliseconds.Median(time => time);
    private readonly ILookup<bool, FrameCost> _byRest =
        sitting.Result.Frames.ToLookup(frame => frame.Activity.StartsWith(PlayRun.Resting));

    private readonly ILookup<string, CpuSpan> _cpu =
        firstLaunches.SelectMany(launch => launch.Cpu).Concat(sitting.Result.Cpu).ToLookup(span => span.Activity);

    private bool _hasMissed;

    /// <summary>Returns whether every target was met.</summary>
    public bool Print()
    {
        var load = File.Exists(LoadFile) ? $", load {File.ReadAllText(LoadFile).Split(' ')[0]}" : "";
        Console.WriteLine($"Window {_play.Window}; {Environment.ProcessorCount} cores{load}\n");
        PrintActivities();
        Console.WriteLine($"\n{"",-48}{"measured",12}{"floor",12}{"ratio",8}{"at most",12}");
        PrintRest();
        PrintPlay();
        PrintFirstLaunch();
        PrintLaunch();
        PrintRelease();
        Figure("warnings and errors in the log", _play.Problems.Count, "", limit: 0);
        _play.Problems.ForEach(Console.WriteLine);
        return !_hasMissed;
    }

    private void PrintTimes(string name, List<double> times) => Console.WriteLine(
        $"{name,-28}{times.Count,8}{times.Median(time => time),8:F1}{times.Percentile(99, time => time),8:F1}"
        + $"{times.Max(),8:F1}{CpuMilliseconds(name, times.Count),8:F1}");

    /// <summary>The processor time of the whole process in a frame of the activity, on average.</summary>
    private double CpuMilliseconds(string activity, int frames) =>
        1000 * _cpu[activity].Sum(span => span.ProcessorSeconds) / frames;

    /// <summary>The processor time of the whole process while the activity lasted, as a share of one core.</summary>
    private double Cores(string activity) =>
        _cpu[activity].Sum(span => span.ProcessorSeconds) / _cpu[activity].Sum(span => span.Seconds);

    private void PrintActivities()
    {
        Console.WriteLine($"{"milliseconds a frame",-28}{"frames",8}{"median",8}{"99th",8}{"longest",8}{"CPU",8}");
        PrintTimes(TimedGame.FloorActivity, _play.FloorMilliseconds);
        var frames = firstLaunches.SelectMany(launch => launch.Frames).Concat(_play.Frames);
        foreach (var activity in frames.GroupBy(frame => frame.Activity, frame => frame.Milliseconds))
            PrintTimes(activity.Key, [.. activity]);
    }

    private void PrintRest()
    {
        var floorCores = Cores(TimedGame.FloorActivity);
        foreach (var frames in _byRest[true].GroupBy(frame => frame.Activity))
        {
            var median = frames.Median(frame => frame.Milliseconds);
            Figure($"{frames.Key}: median frame", median, "ms", RestRatio * _floor, _floor);
            var cores = Cores(frames.Key);
            Figure($"{frames.Key}: CPU of the whole process", cores, "cores", CpuAtRestOnFourCores / 2, floorCores);
            var bytes = frames.Sum(frame => frame.AllocatedBytes);
            Figure($"{frames.Key}: allocated in {frames.Count()} frames", bytes, "B", limit: 0);
            Figure($"{frames.Key}: draw calls", frames.Max(frame => frame.DrawCalls), "", limit: 60);
        }
    }

    private void PrintPlay()
    {
        var frames = _byRest[false].ToList();
        var byChange = frames.ToLookup(frame => frame.ChangedLevel, frame => frame.Milliseconds);
        var slow = frames.Percentile(99, frame => frame.Milliseconds);
        Figure("playing: 99th-percentile frame", slow, "ms", 10 * _floor, _floor);
        Figure("playing: longest frame, first uses included", byChange[false].Max(), "ms", HitchMilliseconds, _floor);
        foreach (var (target, count) in _play.PressFrames)
            Figure($"frames from a press on a {target} to its picture", count, "", limit: 2);
        Figure($"level change, slowest of {byChange[true].Count()}", byChange[true].Max(), "ms", limit: 50);
        var saving = _play.Frames.Max(frame => frame.SavingMilliseconds);
        Figure($"saving, most in one of {_play.Frames.Count} frames", saving, "ms", limit: SavingMilliseconds);
    }

    private void PrintFirstLaunch()
    {
        var longest = firstLaunches.Max(launch => launch.Frames.Max(frame => frame.Milliseconds));
        var name = $"{TutorialRun.Activity}: longest of {firstLaunches.Count} launches";
        Figure(name, longest, "ms", HitchMilliseconds, _floor);
    }

    private void PrintLaunch()
    {
        var firstFrame = bare.Median(run => run.Result.FirstFrameSeconds);
        var memory = bare.Median(run => run.Result.PeakMemory);
        var privateMemory = bare.Median(run => run.PeakPrivateMemory);
        Figure("first frame", starts.Median(run => run.FirstFrameSeconds), "s", 2 * firstFrame, firstFrame);
        Figure("game screen, with the 2 s wait", starts.Median(run => run.GameScreenSeconds), "s", limit: 3.5);
        Figure("peak memory of the whole sitting", _play.PeakMemory, "MiB", MemoryRatio * memory, memory);
        Figure(
            "peak private memory of the whole sitting",
            sitting.PeakPrivateMemory,
            "MiB",
            PrivateMemoryRatio * privateMemory,
            privateMemory);
    }

    /// <summary>The size of what a player is given to run: debug symbols are shipped apart, if at all.</summary>
    private void PrintRelease()
    {
        var folder = Path.GetFullPath(ReleaseFolder, AppContext.BaseDirectory);
        if (!Directory.Exists(folder))
        {
            _hasMissed = true;
            Console.WriteLine($"{"release folder",-48}{"none",12}{"",20}{$"{ReleaseMiB} MiB",12}  not met: {folder} is not built");
            return;
        }

        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !s_debugSymbols.Contains(Path.GetExtension(file)))
            .Select(file => new FileInfo(file).Length)
            .ToList();
        Figure($"release folder with its content, {files.Count} files", files.Sum() / (1024.0 * 1024), "MiB", ReleaseMiB);
    }

    private void Figure(string name, double value, string unit, double limit, double? floor = null)
    {
        _hasMissed |= value > limit;
        var ratio = floor is null ? "" : $"{value / floor:F1}x";
        var verdict = value <= limit ? "met" : "not met";
        Console.WriteLine($"{name,-48}{Amount(value),12}{Amount(floor),12}{ratio,8}{Amount(limit),12}  {verdict}");

        string Amount(double? amount) => amount is null ? "" : $"{amount:0.##} {unit}".TrimEnd();
    }
}
