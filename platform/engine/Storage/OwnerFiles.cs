namespace Korva.Engine.Storage;

/// <summary>Makes files and folders that only their owner can read.</summary>
public static class OwnerFiles
{
    private const UnixFileMode ReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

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
    /// Writes a file so that, whenever the process dies, it holds either all the old bytes or all the new.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var draft = path + ".tmp";
        try
        {
            using (var stream = Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
                File.Replace(draft, path, backupPath);
            else
                File.Move(draft, path);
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
