/*
 * Gives the figures that the game's launch and memory are held against: it opens the window, draws
 * the floor once, takes the time since the launch timestamp, and draws on before it reads the peak
 * memory.
 */
using System.Diagnostics;
using Korva.Desktop.Windowing;
using Korva.Engine.Device;
using static SDL.SDL3;

namespace Korva.Tools.Bench;

/// <summary>The game's window with no game in it: it shows the floor and nothing else.</summary>
internal static unsafe class BareRun
{
    private const int Frames = 120;

    public static Result Measure(long launch)
    {
        using var window = new GameWindow(Screen.SizeOf(DeviceKind.Phone));
        var floor = new Floor();
        SDL_ShowWindow(window.Handle);
        floor.Draw();
        var firstFrame = Stopwatch.GetElapsedTime(launch);
        for (var frame = 0; frame < Frames; frame++)
            floor.Draw();
        return new Result(firstFrame.TotalSeconds, ChildProcess.PeakMemory);
    }

    public sealed record Result(double FirstFrameSeconds, double PeakMemory);
}
