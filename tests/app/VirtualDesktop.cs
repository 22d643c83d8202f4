using System.Text.Json.Nodes;
using Korva.Engine.Device;
using Korva.Lumiva;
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

    /// <summary>Clicks on a point of the game's world, in a window that is at least as wide as its screen.</summary>
    public void Click(string window, DeviceKind device, Vector2 point, float pause = 0.2f)
    {
        var size = SizeOf(window);
        var pixel = size / 2 + point with { Y = -point.Y } * size.Y / Screen.SizeOf(device).Y;
        Do($"mousemove --window {window} {(int)pixel.X} {(int)pixel.Y} click 1 sleep {pause}");
    }

    /// <summary>Whether all of a window's inside is on the screen, where the pointer reaches its far corner.</summary>
    public bool IsOnScreen(string window)
    {
        var size = SizeOf(window);
        return PointerAt(window, size - Vector2.One) - PointerAt(window, Vector2.Zero) == size - Vector2.One;
    }

    /// <summary>The player's record as it is on the disk now.</summary>
    public JsonNode? ReadSave()
    {
        var path = Path.Combine(DataFolder, "prefs.json");
        var prefs = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) : null;
        return (string?)prefs?[UserProgression.PlayerPrefsKey] is { } text ? JsonNode.Parse(text) : null;
    }

    /// <summary>The moves of the level in play, as the save on the disk holds them now.</summary>
    public Pour[] ReadSavedMoves() =>
    [
        .. ReadSave()?["CurrentClassiclevelProgress"]?["Moves"]?.AsArray()
            .Select(move => new Pour((int)move!["SrcStackIndex"]!, (int)move["DstStackIndex"]!)) ?? [],
    ];

    /// <summary>The id of the window titled "Lumiva", as soon as it shows.</summary>
    public string WaitForWindow(ChildProcess game)
    {
        var window = "";
        WaitUntil(() => game.HasExited || (window = Do("search --onlyvisible --name ^Lumiva$")) != "");
        if (game.HasExited)
            Assert.Fail($"The game ended early: {game.WaitForExit()}");
        return window;
    }

    private Vector2 SizeOf(string window) =>
        new(Do($"getwindowgeometry {window}").Split(' ')[^1].Split('x').Select(float.Parse).ToArray());

    /// <summary>Sends the pointer to a pixel of a window, and says where on the screen it went.</summary>
    private Vector2 PointerAt(string window, Vector2 pixel)
    {
        var place = Do($"mousemove --window {window} {pixel.X} {pixel.Y} getmouselocation --shell").Split('\n');
        return new Vector2(float.Parse(place[0]["X=".Length..]), float.Parse(place[1]["Y=".Length..]));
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
