using Korva.Desktop;
using Korva.Desktop.Rendering;
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Lumiva;

namespace Korva.App;

/// <summary>The executable: reads the options, opens the window and plays until it is closed.</summary>
internal static class Program
{
    private const int Success = 0;
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private static int Main(string[] arguments) => CommandLine.Parse(arguments) switch
    {
        { Error: { } error } => Fail(BadUsage, $"{error}\n\n{CommandLine.Usage}"),
        { WantsHelp: true } => Print(CommandLine.Usage),
        { WantsVersion: true } => Print($"{AppInfo.ProductName} {AppInfo.Version}"),
        var options => Play(options),
    };

    private static int Play(CommandLine options)
    {
        if (ContentLocator.TryFind() is null)
            return Fail(CannotStart, ContentLocator.NotFound);

        using var folderLock = DataFolderLock.TryAcquire(options.DataFolder);
        if (folderLock is null)
            return Fail(CannotStart, $"Another copy of the game is already using {options.DataFolder}.");

        try
        {
            StartScene.WarmUp();
            using var desktop = new DesktopHost(options.DataFolder, options.Device);
            desktop.SetIcon(Sprite.Load("brand/icon"));
            desktop.Run(StartScene.Build);
            return Success;
        }
        catch (DisplayException exception)
        {
            return Fail(CannotStart, exception.Message);
        }
    }

    private static int Print(string text)
    {
        Console.WriteLine(text);
        return Success;
    }

    private static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine($"{AppInfo.ProductName}: {message}");
        return exitCode;
    }
}
