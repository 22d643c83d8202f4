namespace Korva.Engine.Storage;

/// <summary>What the <see cref="SaveWriter"/> does to the disk. A test can stand in one that is slow.</summary>
public interface ISaveFiles
{
    /// <summary>
    /// Replaces a file so that, whenever the process dies, it holds either all the old bytes or all the new. The old
    /// file becomes <paramref name="backupPath"/> when one is given.
    /// </summary>
    void Replace(string path, ReadOnlySpan<byte> bytes, string? backupPath);

    /// <summary>Writes a file in place. One cut short by a crash is for its reader to tell and throw away.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);
}
