namespace Korva.Engine.Storage;

/// <summary>
/// Finds a folder that only the player can write to, for a file whose name anyone could work out: the session's
/// runtime folder when it is the player's, otherwise one made for the player in the temporary folder.
/// </summary>
public static class PrivateFolder
{
    private const UnixFileMode OthersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private const UnixFileMode OthersAnything = UnixFileMode.GroupRead | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Null when no such folder can be had.</summary>
    public static string? OfPlayer() => OperatingSystem.IsLinux()
        ? Find(FileOwners.System, Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Path.GetTempPath())
        : Path.GetTempPath();

    /// <summary>Null when neither folder is the player's own, whoever else made it or however open it is.</summary>
    public static string? Find(FileOwners owners, string? runtimeFolder, string temporaryFolder)
    {
        if (runtimeFolder is { Length: > 0 } && Path.IsPathFullyQualified(runtimeFolder)
            && owners.IsPlayersFolder(runtimeFolder, OthersWrite))
        {
            return runtimeFolder;
        }

        var own = Path.Combine(temporaryFolder, $"korva-{owners.Player}");
        return TryMake(own) && owners.IsPlayersFolder(own, OthersAnything) ? own : null;
    }

    /// <summary>
    /// Leaves a folder or a link that is already there as it is, to be judged by its owner and mode.
    /// </summary>
    private static bool TryMake(string path)
    {
        try
        {
            OwnerFiles.CreateFolder(path);
            return true;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return false;
        }
    }
}
