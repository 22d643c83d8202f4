using System.Text;

namespace Korva.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game out of a data folder. It holds a lock file in the folder, which also sees through
/// another path to the same folder, and one named after the folder's path in a folder of the player's own, which holds
/// where the folder itself cannot be written. The second is the player's alone: what another user has put where it
/// would go never keeps the game out. The system lets go of both when the process dies. The lock files stay where
/// they are, unless a start that went no further takes away those it made.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    // What a lock held by another process is reported as on Linux, macOS and Windows.
    private static readonly int[] s_busyCodes = [11, 35, unchecked((int)0x80070020)];

    private readonly List<Held> _files;

    private DataFolderLock(List<Held> files) => _files = files;

    /// <summary>Null when another copy holds the folder, or when a lock file is there and cannot be taken.</summary>
    public static DataFolderLock? TryAcquire(string folder) =>
        TryAcquire(folder, PrivateFolder.OfPlayer(), FileOwners.System);

    /// <param name="elsewhere">The player's own folder for the second lock; null where there is none.</param>
    public static DataFolderLock? TryAcquire(string folder, string? elsewhere, FileOwners owners)
    {
        var held = new DataFolderLock([]);
        if (TryHold(Path.Combine(folder, "game.lock"), held._files)
            && (elsewhere is null || TryHoldElsewhere(PathElsewhere(folder, elsewhere), held._files, owners)))
        {
            return held;
        }

        held.Dispose();
        return null;
    }

    public void Dispose() => _files.ForEach(held => held.File.Dispose());

    /// <summary>
    /// Lets go, and takes away the lock files that this lock made, so that a start that goes no further leaves the
    /// folders as it found them. Each goes while it is still held, when no other copy can be holding it; where the
    /// system refuses to remove a file that is open, as Windows does, it stays.
    /// </summary>
    public void DisposeLeavingNoTrace()
    {
        foreach (var held in _files.Where(held => held.IsMade))
        {
            try
            {
                File.Delete(held.File.Name);
            }
            catch (Exception exception) when (OwnerFiles.IsFileError(exception))
            {
                // An empty lock file is all that is left behind.
            }
        }

        Dispose();
    }

    /// <summary>False when the lock file is held by another process, or is there and cannot be locked.</summary>
    private static bool TryHold(string path, List<Held> held)
    {
        try
        {
            held.Add(Held.OpenOrCreate(path));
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

    /// <summary>
    /// False only when another copy of the player's holds the lock file. One that is not the player's, or a link, is
    /// left alone, and the lock in the data folder keeps other copies out on its own.
    /// </summary>
    private static bool TryHoldElsewhere(string path, List<Held> held, FileOwners owners)
    {
        if (owners.Read(path) is { } entry && (entry.IsLink || entry.Owner != owners.Player))
            return true;

        try
        {
            held.Add(Held.OpenOrCreate(path));
            return true;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return !IsBusy(exception);
        }
    }

    private static bool TryHoldForReading(string path, List<Held> held)
    {
        try
        {
            held.Add(new Held(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None), IsMade: false));
            return true;
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return false;
        }
    }

    private static bool IsBusy(Exception exception) => s_busyCodes.Contains(exception.HResult);

    /// <summary>A name for the folder's full path; a path through a link gets another.</summary>
    private static string PathElsewhere(string folder, string elsewhere)
    {
        var name = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return Path.Combine(elsewhere, $"korva-data-{NameHash(Encoding.UTF8.GetBytes(name)):x16}.lock");
    }

    /// <summary>
    /// A 64-bit FNV-1a hash. The name only has to differ between the folders of one player, and a stronger hash
    /// would load a cryptography library for nothing.
    /// </summary>
    private static ulong NameHash(ReadOnlySpan<byte> bytes)
    {
        const ulong offsetBasis = 14695981039346656037;
        const ulong prime = 1099511628211;
        var hash = offsetBasis;
        foreach (var value in bytes)
            hash = (hash ^ value) * prime;
        return hash;
    }

    /// <summary>A lock file held open, and whether this lock made it.</summary>
    private sealed record Held(FileStream File, bool IsMade)
    {
        public static Held OpenOrCreate(string path)
        {
            var isMade = !Path.Exists(path);
            return new Held(OwnerFiles.OpenOrCreate(path, FileShare.None), isMade);
        }
    }
}
