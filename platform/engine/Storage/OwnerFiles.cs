using System.Runtime.InteropServices;

namespace Korva.Engine.Storage;

/// <summary>Makes files and folders that only their owner can read.</summary>
public static partial class OwnerFiles
{
    private const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const int ReadOnly = 0;
    // What fsync answers on a file system that has no such thing for a folder.
    private const int CannotSync = 22;

    // So that a program started while a folder is synced, such as a link opener, does not inherit the folder.
    private static readonly int s_closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Whether an exception is the file system saying no, rather than a fault of the program.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static DirectoryInfo CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, ReadWrite | UnixFileMode.UserExecute);

    /// <summary>Creates or empties a file, and its folder if need be, for unbuffered writing.</summary>
    public static FileStream Create(string path, FileShare share = FileShare.Read) =>
        Open(path, FileMode.Create, share);

    /// <summary>Opens a file for unbuffered writing, made with its folder if need be, leaving what it holds.</summary>
    public static FileStream OpenOrCreate(string path, FileShare share) => Open(path, FileMode.OpenOrCreate, share);

    /// <summary>
    /// Writes a file so that, whenever the process dies or the power fails, it holds either all the old bytes or all
    /// the new, and the old file is kept as <paramref name="backupPath"/> when one is given. The new bytes are on the
    /// disk before they take the file's name, and the names are on the disk before this returns.
    /// </summary>
    /// <param name="syncFolder">What puts a folder's names on the disk; <see cref="SyncFolder"/> unless a test
    /// watches.</param>
    public static void Replace(
        string path, ReadOnlySpan<byte> bytes, string? backupPath = null, Action<string>? syncFolder = null)
    {
        var draft = path + ".tmp";
        try
        {
            using (var stream = Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // With a backup, this links the old file to the backup's name, then renames the draft over it.
            if (File.Exists(path))
                File.Replace(draft, path, backupPath);
            else
                File.Move(draft, path);
            SyncFoldersOf(path, backupPath, syncFolder ?? SyncFolder);
        }
        catch (Exception error) when (IsFileError(error))
        {
            RemoveLeftover(draft);
            throw;
        }
    }

    /// <summary>
    /// Deletes the file that a failed write left, such as an empty one on a full disk. A link is left alone: someone
    /// else put it there.
    /// </summary>
    public static void RemoveLeftover(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).LinkTarget is null)
                File.Delete(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // The write's own error is the one worth reporting.
        }
    }

    /// <summary>
    /// Puts what a folder lists (new names, renames, links) on the disk, as a file's own flush does not. Nothing on
    /// Windows, which has no such call, nor where the folder cannot be opened or its file system has no such thing.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        var handle = OpenFolder(folder, ReadOnly | s_closeOnExec);
        if (handle < 0)
            return;

        var isSynced = SyncHandle(handle) == 0;
        var error = Marshal.GetLastPInvokeError();
        _ = CloseHandle(handle);
        if (!isSynced && error != CannotSync)
            throw new IOException($"Cannot put the names in {folder} on the disk (error {error}).", error);
    }

    private static void SyncFoldersOf(string path, string? backupPath, Action<string> syncFolder)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        syncFolder(folder);
        if (backupPath is not null && Path.GetDirectoryName(Path.GetFullPath(backupPath)) is { } other && other != folder)
            syncFolder(other);
    }

    // The C library is loaded by name at start-up already, when the data folder's lock looks up who the player is, so
    // these calls hold up no frame when they are first made.
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int SyncHandle(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int CloseHandle(int handle);

    private static FileStream Open(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = share,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = ReadWrite;
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            CreateFolder(folder);
        return new FileStream(path, options);
    }
}
