namespace Korva.Engine.Storage;

/// <summary>The real files. What a failed write leaves behind is removed.</summary>
public sealed class DiskSaveFiles : ISaveFiles
{
    public void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath) => OwnerFiles.Replace(path, bytes, backupPath);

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
