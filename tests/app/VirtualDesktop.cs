using SkiaSharp;

namespace Korva.App.Tests;

/// <summary>An X server and a data folder of a test's own, to run the real executable on.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private readonly ChildProcess _server;
    private readonly string _display;

    public VirtualDesktop()
    {
        _server = new ChildProcess(null, "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", "1280x1000x24");
        _display = $":{_server.ReadLine()}";
    }

    public static string Game => Path.Combine(AppContext.BaseDirectory, "Lumiva.dll");

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("lumiva-window-").FullName;

    public static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, ChildProcess.Patience), "The window never got there.");

    public ChildProcess Start(string program, params string[] arguments) => new(_display, program, arguments);

    public ChildProcess StartGame(params string[] options) =>
        Start("dotnet", [Game, "--data-dir", DataFolder, .. options]);

    /// <summary>Runs an xdotool command and returns what it prints.</summary>
    public string Do(string command) => ChildProcess.Run(_display, "xdotool", command.Split(' ')).Output;

    /// <summary>The id of the window titled "Lumiva", as soon as it shows.</summary>
    public string WaitForWindow(ChildProcess game)
    {
        var window = "";
        WaitUntil(() => game.HasExited || (window = Do("search --onlyvisible --name ^Lumiva$")) != "");
        if (game.HasExited)
            Assert.Fail($"The game ended early: {game.WaitForExit()}");
        return window;
    }

    /// <summary>Photographs a window into artifacts/screens/NAME.png.</summary>
    public SKBitmap Screenshot(string window, string name)
    {
        var dump = Path.Combine(DataFolder, "window.xwd");
        var path = Path.Combine(Directory.CreateDirectory(Picture.Folder).FullName, name + ".png");
        ChildProcess.Run(_display, "xwd", "-id", window, "-silent", "-out", dump);
        ChildProcess.Run(null, "ffmpeg", "-nostdin", "-y", "-i", dump, "-pix_fmt", "rgb24", path);
        return SKBitmap.Decode(path);
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
