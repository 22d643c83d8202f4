using System.Text;

namespace Korva.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game out of a data folder. It holds a lock file in the folder, which also sees through
/// another path to the same folder, and one named after the folder's path in a folder of the player's own, which holds
/// where the folder itself cannot be written. The second is the player's alone: what another user has put where it
/// would go never keeps the game out. The system lets go of both when the process dies. The one beside the folder is
/// taken away at the game's orderly end, so that the folders played in leave nothing there; the one in the folder
/// stays, unless a start that went no further made it. A file is taken away only while it is held, and a lock is
/// taken only on a file that still has its name once it is locked, so that a copy which opened a file just before it
/// went never holds that file while a third copy holds the new one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    // What a lock held by another process is reported as on Linux, macOS and Windows.
    private static readonly int[] s_busyCodes = [11, 35, unchecked((int)0x80070020)];

    // A file that loses its name between its locking and the look at its name is taken from another copy's end; one
    // that keeps losing it is taken as held, since copies come and go there faster than they can be counted.
    private const int MostTries = 8;

    private readonly List<Held> _files;
    private bool _isLetGo;

    private DataFolderLock(List<Held> files) => _files = files;

    /// <summary>Null when another copy holds the folder, or when a lock file is there and cannot be taken.</summary>
    public static DataFolderLock? TryAcquire(string folder) =>
        TryAcquire(folder, PrivateFolder.OfPlayer(), FileOwners.System);

    /// <param name="elsewhere">The player's own folder for the second lock; null where there is none.</param>
    public static DataFolderLock? TryAcquire(string folder, string? elsewhere, FileOwners owners)
    {
        var held = new DataFolderLock([]);
        if (TryHold(Path.Combine(folder, "game.lock"), held._files, owners)
            && (elsewhere is null || TryHoldElsewhere(PathElsewhere(folder, elsewhere), held._files, owners)))
        {
            return held;
        }

        held.LetGo();
        return null;
    }

    /// <summary>The game's orderly end: lets go, and takes away the lock file beside the folder.</summary>
    public void Dispose()
    {
        if (_isLetGo)
            return;

        TakeAway(held => held.IsElsewhere);
        LetGo();
    }

    /// <summary>
    /// Lets go, and takes away the lock files that this lock made, so that a start that goes no further leaves the
    /// folders as it found them.
    /// </summary>
    public void DisposeLeavingNoTrace()
    {
        if (_isLetGo)
            return;

        TakeAway(held => held.IsMade);
        LetGo();
    }

    /// <summary>Closes the files, after which this lock takes nothing away: another copy may hold them by then.</summary>
    private void LetGo()
    {
        _isLetGo = true;
        _files.ForEach(held => held.File.Dispose());
    }

    /// <summary>
    /// Removes the lock files that are chosen while they are still held, when no other copy can be holding them.
    /// One whose name could not be checked when it was locked stays, as does one where the system refuses to remove a
    /// file that is open, as Windows does.
    /// </summary>
    private void TakeAway(Func<Held, bool> isChosen)
    {
        foreach (var held in _files.Where(held => held.IsNamed && isChosen(held)))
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
    }

    /// <summary>False when the lock file is held by another process, or is there and cannot be locked.</summary>
    private static bool TryHold(string path, List<Held> held, FileOwners owners)
    {
        try
        {
            return TryTake(path, isElsewhere: false, held, owners);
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
            return TryTake(path, isElsewhere: true, held, owners);
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return !IsBusy(exception);
        }
    }

    /// <summary>
    /// Opens and locks a lock file, and looks whether its path still names it: another copy may have taken the file
    /// away at its end after this one opened it, and a lock on it would then keep out nobody who opens the path anew.
    /// Such a file is let go, and the path tried again. False when it keeps changing.
    /// </summary>
    private static bool TryTake(string path, bool isElsewhere, List<Held> held, FileOwners owners)
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            var isMade = !Path.Exists(path);
            var file = OwnerFiles.OpenOrCreate(path, FileShare.None);
            var locked = FileOwners.IdentifyOpen(file.SafeFileHandle);
            if (locked is null || owners.Identify(path) == locked)
            {
                held.Add(new Held(file, isMade, isElsewhere, IsNamed: locked is not null));
                return true;
            }

            file.Dispose();
        }

        return false;
    }

    private static bool TryHoldForReading(string path, List<Held> held)
    {
        try
        {
            // Nobody can take away a file from a folder that cannot be written, so its name needs no look.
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

    /// <summary>
    /// A lock file held open: whether this lock made it, whether it lies beside the folder, and whether its path was
    /// seen to name it once it was locked.
    /// </summary>
    private sealed record Held(FileStream File, bool IsMade, bool IsElsewhere = false, bool IsNamed = false);
}
