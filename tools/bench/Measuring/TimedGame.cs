using System.Diagnostics;
using Korva.Desktop;
using Korva.Desktop.Windowing;
using Korva.Lumiva;
using static SDL.SDL3;

namespace Korva.Tools.Bench;

/// <summary>Runs the game in its window in real time, 60 frames a second, and keeps the cost of every frame.</summary>
internal sealed class TimedGame
{
    private const int FrameRate = 60;
    private const int PatienceInFrames = 30 * FrameRate;

    private readonly DesktopHost _desktop;
    private readonly FramePacer _pacer = new(TimeProvider.System, rest => SDL_DelayNS((ulong)rest.TotalNanoseconds));
    private GameplaySort? _gameplay;

    public TimedGame(DesktopHost desktop)
    {
        _desktop = desktop;
        // Waiting for the display is not work.
        SDL_GL_SetSwapInterval(0);
    }

    public List<FrameCost> Frames { get; } = [];

    /// <summary>The name under which frames are kept; without one they are not.</summary>
    public string? Activity { get; set; }

    public void Frame()
    {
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
        for (var frame = 0; frame < seconds * FrameRate; frame++)
        {
            _pacer.WaitForFrame(FrameRate);
            var start = Stopwatch.GetTimestamp();
            floor.Draw();
            yield return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
