namespace Korva.Engine.Storage;

/// <summary>The real files. What a failed write leaves behind is removed.</summary>
/// <param name="syncFolder">What puts a folder's names on the disk after a file is replaced; a test may watch it.</param>
public sealed class DiskSaveFiles(Action<string>? syncFolder = null) : ISaveFiles
{
    public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath) =>
        OwnerFiles.Replace(path, bytes, backupPath, syncFolder);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception error) when (OwnerFiles.IsFileError(error))
        {
            OwnerFiles.RemoveLeftover(path);
            throw;
        }
    }
}
