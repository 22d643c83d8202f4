namespace Korva.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game out of a data folder. The system lets go of it when the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    // What a lock held by another process is reported as on Linux, macOS and Windows.
    private static readonly int[] s_busyCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Null when another copy holds the folder. A folder that cannot be written needs no guarding, so it is granted.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        try
        {
            return new DataFolderLock(OwnerFiles.Create(Path.Combine(folder, "game.lock"), FileShare.None));
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return s_busyCodes.Contains(exception.HResult) ? null : new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
