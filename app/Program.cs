using System.Text;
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
    private const int NotAllSaved = 1;

    private static int Main(string[] arguments) => CommandLine.Parse(arguments) switch
    {
        { Error: { } error } => Fail(BadUsage, $"{error}\n\n{CommandLine.Usage}"),
        { WantsHelp: true } => Print(CommandLine.Usage),
        { WantsVersion: true } => Print($"{AppInfo.ProductName} {AppInfo.Version}"),
        var options => Play(options),
    };

    private static int Play(CommandLine options)
    {
        if (ContentLocator.TryFind() is not { } content)
            return Fail(CannotStart, ContentLocator.NotFound);

        // A release checks its content while the display is looked for, before anything is made in the data folder.
        var check = ContentCheck.Start(content);
        try
        {
            DesktopHost.CheckDisplay();
            if (check?.WaitForRefusal() is { } refusal)
                return FailAndLog(options.DataFolder, refusal);
            return PlayIn(options.DataFolder, options.Device, check);
        }
        catch (DisplayException exception)
        {
            return Fail(CannotStart, exception.Message);
        }
    }

    private static int PlayIn(string dataFolder, DeviceKind device, ContentCheck? check)
    {
        using var folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock is null)
            return Fail(CannotStart, $"Another copy of the game is already using {dataFolder}.");

        // An older game would start afresh, and save over the player's progress.
        if (UserProgression.IsNewerSaveIn(dataFolder))
        {
            return Refuse(folderLock, dataFolder, $"The save in {dataFolder} was made by a newer version of the game. "
                + "Start that version, or give this one another --data-dir.");
        }

        var (isAllSaved, refusal) = PlayUntilClosed(dataFolder, device, check);
        if (refusal is not null)
            return Refuse(folderLock, dataFolder, refusal);
        return isAllSaved ? Success : NotAllSaved;
    }

    /// <summary>Fails, and takes away the lock files that this start made, leaving the folder as it found it.</summary>
    private static int Refuse(DataFolderLock folderLock, string dataFolder, string message)
    {
        var refused = FailAndLog(dataFolder, message);
        folderLock.DisposeLeavingNoTrace();
        return refused;
    }

    /// <summary>
    /// Whether the quit saved everything, which otherwise it has named on stderr and in game.log; and, for a start that
    /// met a file that the game cannot play without, the line that says so, which is told once the log is closed.
    /// </summary>
    private static (bool IsAllSaved, string? Refusal) PlayUntilClosed(
        string dataFolder, DeviceKind device, ContentCheck? check)
    {
        StartScene.WarmUp();
        using var desktop = new DesktopHost(dataFolder, device);
        check?.ReportTo(desktop.Host.ContentFaults);
        desktop.SetIcon(Sprite.Load("brand/icon"));
        var isAllSaved = desktop.Run(StartScene.Build);
        return (isAllSaved, desktop.Host.ContentFaults.Refusal);
    }

    private static int Print(string text)
    {
        Console.WriteLine(text);
        return Success;
    }

    private static int Fail(int exitCode, string message)
    {
        try
        {
            Console.Error.WriteLine($"{AppInfo.ProductName}: {message}");
        }
        catch (IOException)
        {
            // A stderr that refuses the line leaves the exit code to tell.
        }

        return exitCode;
    }

    /// <summary>
    /// Fails, and says why at the end of game.log too, where the player looks when no window came. The earlier runs'
    /// lines stay: a refused start leaves the folder as it was, but for that one line.
    /// </summary>
    private static int FailAndLog(string dataFolder, string message)
    {
        try
        {
            using var log = OwnerFiles.OpenOrCreate(Path.Combine(dataFolder, LogFile.FileName), FileShare.Read);
            log.Seek(0, SeekOrigin.End);
            log.Write(Encoding.UTF8.GetBytes(message + "\n"));
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            // The line on stderr has to do.
        }

        return Fail(CannotStart, message);
    }
}
