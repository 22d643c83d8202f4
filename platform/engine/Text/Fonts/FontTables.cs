using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace Korva.Engine.Text;

/// <summary>
/// Tells whether a font file is whole before it reaches the native readers, which take a cut or scrambled file
/// without a word and draw nothing from it. A TrueType or OpenType file lists its tables with the checksum of each.
/// </summary>
internal static class FontTables
{
    private const int HeaderLength = 12;
    private const int RecordLength = 16;
    private const uint TrueType = 0x00010000;
    private const uint OpenType = 0x4F54544F;
    private const uint AppleTrueType = 0x74727565;
    private const uint HeadTag = 0x68656164;
    // Where the head table holds the file's own checksum, which its own checksum counts as zero.
    private const int HeadChecksumOffset = 8;

    /// <summary>What is wrong with the file, as the rest of a sentence that names it; null when it is whole.</summary>
    public static unsafe string? ProblemOf(string path)
    {
        try
        {
            // Opened rather than looked up, so that a link is followed to the file that it names.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (file.Length < HeaderLength)
                return "is damaged: it is too short to be a font";

            using var map = MemoryMappedFile.CreateFromFile(
                file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            using var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            try
            {
                return ProblemOf(new ReadOnlySpan<byte>(start + view.PointerOffset, (int)file.Length));
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return "is missing";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read: {error.Message.TrimEnd('.')}";
        }
    }

    private static string? ProblemOf(ReadOnlySpan<byte> font)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(font) is not (TrueType or OpenType or AppleTrueType))
            return "is damaged: it is not a TrueType or OpenType font";

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (font.Length < HeaderLength + tables * RecordLength)
            return "is damaged: it is cut short";

        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderLength + i * RecordLength, RecordLength);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + (long)length > font.Length)
                return "is damaged: it is cut short";

            var isHead = BinaryPrimitives.ReadUInt32BigEndian(record) == HeadTag;
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (Checksum(font.Slice((int)offset, (int)length), isHead) != checksum)
                return "is damaged: one of its tables does not match its checksum";
        }

        return null;
    }

    /// <summary>The sum of the table's big-endian words, its last one padded with zeros.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        var sum = 0u;
        var words = table.Length & ~3;
        for (var at = 0; at < words; at += 4)
        {
            if (!isHead || at != HeadChecksumOffset)
                sum += BinaryPrimitives.ReadUInt32BigEndian(table[at..]);
        }

        if (words == table.Length)
            return sum;

        Span<byte> last = stackalloc byte[4];
        last.Clear();
        table[words..].CopyTo(last);
        return sum + BinaryPrimitives.ReadUInt32BigEndian(last);
    }
}
