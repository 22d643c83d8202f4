using System.Diagnostics;
using Korva.Desktop;
using Korva.Desktop.Windowing;
using Korva.Lumiva;
using static SDL.SDL3;

namespace Korva.Tools.Bench;

/// <summary>
/// Runs the game in its window in real time, 60 frames a second, and keeps the cost of every frame. The processor time
/// of the whole process is sampled where an activity's frames begin and end, since the system counts it too coarsely
/// for a single frame.
/// </summary>
internal sealed class TimedGame
{
    /// <summary>The activity under which the floor's processor time is kept.</summary>
    public const string FloorActivity = "floor";

    private const int FrameRate = 60;
    private const int PatienceInFrames = 30 * FrameRate;

    private readonly DesktopHost _desktop;
    private readonly FramePacer _pacer = new(TimeProvider.System, rest => SDL_DelayNS((ulong)rest.TotalNanoseconds));
    private GameplaySort? _gameplay;
    private string? _activity;
    private (string Activity, double ProcessorSeconds, long Timestamp)? _span;

    public TimedGame(DesktopHost desktop)
    {
        _desktop = desktop;
        // Waiting for the display is not work.
        SDL_GL_SetSwapInterval(0);
    }

    public List<FrameCost> Frames { get; } = [];

    /// <summary>The processor time of each stretch of kept frames, and of each stretch of the floor's.</summary>
    public List<CpuSpan> Cpu { get; } = [];

    /// <summary>The name under which frames are kept; without one they are not. Each change ends a stretch.</summary>
    public string? Activity
    {
        get => _activity;
        set
        {
            EndSpan();
            _activity = value;
        }
    }

    public void Frame()
    {
        if (Activity is not null)
            _span ??= (Activity, ProcessorTime.Seconds(), Stopwatch.GetTimestamp());
        var elapsed = _pacer.WaitForFrame(FrameRate);
        var saving = _desktop.Host.SaveWriter.HandOverTime;
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        _desktop.RunFrame(elapsed);
        _desktop.Device.Finish();
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        saving = _desktop.Host.SaveWriter.HandOverTime - saving;
        if (Activity is null)
            return;

        // The frame between two levels, which has none, is the frame of the tap that left the last one.
        var gameplay = SortController.Instance.LevelInPlay ?? _gameplay;
        var changedLevel = _gameplay is not null && gameplay != _gameplay;
        Frames.Add(new FrameCost(
            Activity, time, bytes, _desktop.Device.DrawCalls, changedLevel, saving.TotalMilliseconds));
        _gameplay = gameplay;
    }

    public void Wait(float seconds)
    {
        for (var frame = 0; frame < seconds * FrameRate; frame++)
            Frame();
    }

    public void WaitUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == PatienceInFrames)
                throw new TimeoutException($"The game got stuck in '{Activity}'.");
            Frame();
        }
    }

    /// <summary>Draws the floor in place of the game, at the same pace, and gives each frame's milliseconds.</summary>
    public IEnumerable<double> TimeFloor(Floor floor, float seconds)
    {
        // The game's frames resume after the floor's in a stretch of their own.
        EndSpan();
        var (processor, timestamp) = (ProcessorTime.Seconds(), Stopwatch.GetTimestamp());
        for (var frame = 0; frame < seconds * FrameRate; frame++)
        {
            _pacer.WaitForFrame(FrameRate);
            var start = Stopwatch.GetTimestamp();
            floor.Draw();
            yield return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var elapsed = Stopwatch.GetElapsedTime(timestamp).TotalSeconds;
        Cpu.Add(new CpuSpan(FloorActivity, ProcessorTime.Seconds() - processor, elapsed));
    }

    private void EndSpan()
    {
        if (_span is not { } span)
            return;

        var elapsed = Stopwatch.GetElapsedTime(span.Timestamp).TotalSeconds;
        Cpu.Add(new CpuSpan(span.Activity, ProcessorTime.Seconds() - span.ProcessorSeconds, elapsed));
        _span = null;
    }
}
