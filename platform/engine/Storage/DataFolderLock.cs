using System.Security.Cryptography;
using System.Text;

namespace Korva.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game out of a data folder. It holds a lock file in the folder, which also sees through
/// another path to the same folder, and one in the temporary folder named after the folder's path, which holds where
/// the folder itself cannot be written. The system lets go of both when the process dies.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    // What a lock held by another process is reported as on Linux, macOS and Windows.
    private static readonly int[] s_busyCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly List<FileStream> _files;

    private DataFolderLock(List<FileStream> files) => _files = files;

    /// <summary>Null when another copy holds the folder, or when a lock file is there and cannot be taken.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var held = new DataFolderLock([]);
        foreach (var path in (string[])[Path.Combine(folder, "game.lock"), PathElsewhere(folder)])
        {
            if (TryHold(path, held._files))
                continue;

            held.Dispose();
            return null;
        }

        return held;
    }

    public void Dispose() => _files.ForEach(file => file.Dispose());

    /// <summary>False when the lock file is held by another process, or is there and cannot be locked.</summary>
    private static bool TryHold(string path, List<FileStream> held)
    {
        try
        {
            held.Add(OwnerFiles.OpenOrCreate(path, FileShare.None));
            return true;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception) && !IsBusy(exception))
        {
            // A lock file that cannot be made is held by nobody else either. One that is there, say in a folder that
            // has become read-only, still keeps a copy out; and if even that fails, as for a folder of that name, a
            // second copy could come in through a link to the folder.
            return !Path.Exists(path) || TryHoldForReading(path, held);
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return false;
        }
    }

    private static bool TryHoldForReading(string path, List<FileStream> held)
    {
        try
        {
            held.Add(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            return true;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return false;
        }
    }

    private static bool IsBusy(Exception exception) => s_busyCodes.Contains(exception.HResult);

    /// <summary>A name for the folder's full path; a path through a link gets another.</summary>
    private static string PathElsewhere(string folder)
    {
        var name = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..32];
        return Path.Combine(Path.GetTempPath(), $"korva-data-{key}.lock");
    }
}
