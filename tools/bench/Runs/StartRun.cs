using System.Diagnostics;
using Korva.Desktop;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.Timing;
using Korva.Lumiva;
using Korva.UI;

namespace Korva.Tools.Bench;

/// <summary>A launch as the executable does it, timed to its first picture and to the game screen.</summary>
internal static class StartRun
{
    private const int PatienceInSeconds = 60;

    public static Result Measure(string dataFolder, long launch)
    {
        using var desktop = Open(dataFolder);
        var seconds = new List<double>();
        desktop.Run(() =>
        {
            StartScene.Build();
            Routine.Start(Watch(desktop, launch, seconds));
        });
        return new Result(seconds[0], seconds[^1]);
    }

    /// <summary>
    /// Starts the game as the release does, which checks the content that it carries at each start, on a thread of its
    /// own: the files that it cannot play without first, which the start waits for once it has looked for the display,
    /// and the others meanwhile.
    /// </summary>
    public static DesktopHost Open(string dataFolder)
    {
        var content = Path.GetFullPath(Path.Combine(Report.ReleaseFolder, "content"), AppContext.BaseDirectory);
        var check = Directory.Exists(content) ? ContentCheck.Start(content) : null;
        DesktopHost.CheckDisplay();
        if (check?.WaitForRefusal() is { } refusal)
            throw new InvalidOperationException(refusal);

        StartScene.WarmUp();
        var desktop = new DesktopHost(dataFolder, DeviceKind.Phone);
        check?.ReportTo(desktop.Host.ContentFaults);
        desktop.SetIcon(Sprite.Load("brand/icon"));
        return desktop;
    }

    /// <summary>Whether the loading view has made way for the game screen.</summary>
    public static bool HasStarted() => SceneGraph.Current.FindWithTag(LoadingView.Tag).Count == 0;

    private static IEnumerable<Wait> Watch(DesktopHost desktop, long launch, List<double> seconds)
    {
        void Stamp()
        {
            desktop.Device.Finish();
            seconds.Add(Stopwatch.GetElapsedTime(launch).TotalSeconds);
        }

        // Posted work runs at the start of the next frame, when this one is on the display.
        yield return Wait.EndOfFrame;
        desktop.Host.MainThread.Post(Stamp);
        yield return Wait.Until(() => HasStarted() || Clock.UnscaledTime > PatienceInSeconds);
        yield return Wait.NextFrame;
        Stamp();
        desktop.Host.Quit();
    }

    public sealed record Result(double FirstFrameSeconds, double GameScreenSeconds);
}
