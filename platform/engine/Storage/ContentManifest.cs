using System.Buffers.Text;
using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Korva.Engine.Storage;

/// <summary>
/// The size and checksum of every file in a release's content folder, written as the release is built and read at
/// each start, so that a file that is missing, cut short or changed since is found before it is used. It is a text in
/// the content folder: a line for each file, "SIZE CHECKSUM PATH" in the order of the paths, and a last line that holds
/// the checksum of all the lines before it, so that a manifest that is itself cut or changed is found too.
/// </summary>
public sealed class ContentManifest
{
    /// <summary>Its name in the content folder, which is also its content path.</summary>
    public const string FileName = "manifest.txt";

    private const int BufferBytes = 64 * 1024;

    private ContentManifest(List<Entry> files) => Files = files;

    public IReadOnlyList<Entry> Files { get; }

    /// <summary>Lists every file of the folder in its manifest, which it writes anew.</summary>
    public static void Write(string contentFolder)
    {
        var lines = new StringBuilder();
        var hash = new Hasher();
        var paths = Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/'))
            .Where(path => path != FileName)
            .Order(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            var (size, checksum) = hash.Of(Path.Combine(contentFolder, path));
            lines.Append(CultureInfo.InvariantCulture, $"{size} {checksum:x16} {path}\n");
        }

        lines.Append(CultureInfo.InvariantCulture, $"{XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(lines.ToString())):x16}\n");
        File.WriteAllText(Path.Combine(contentFolder, FileName), lines.ToString());
    }

    /// <summary>The folder's manifest; null when it has none, as in a checkout, whose content is read as it is.</summary>
    /// <exception cref="InvalidDataException">The manifest is damaged; its message is the problem, as a file's is.</exception>
    public static ContentManifest? Read(string contentFolder)
    {
        byte[] text;
        try
        {
            text = File.ReadAllBytes(Path.Combine(contentFolder, FileName));
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception error) when (OwnerFiles.IsFileError(error))
        {
            throw new InvalidDataException($"cannot be read: {error.Message.TrimEnd('.')}", error);
        }

        if (LinesBeforeChecksum(text) is not { } end)
            throw new InvalidDataException("is damaged: it is not the list of files that the game was built with");

        var files = new List<Entry>();
        foreach (var line in text.AsSpan(0, end).TrimEnd((byte)'\n').Split((byte)'\n'))
            files.Add(Parse(text.AsSpan(0, end)[line]));
        return new ContentManifest(files);
    }

    /// <summary>
    /// Makes a checker of the files, which can be used on one thread at a time. A file's problem is the rest of a
    /// sentence that names it, such as "is missing"; null when the file is as it was built.
    /// </summary>
    public static Func<Entry, string?> Checker(string contentFolder)
    {
        var hash = new Hasher();
        return entry =>
        {
            try
            {
                var (size, checksum) = hash.Of(Path.Combine(contentFolder, entry.Path), entry.Size);
                if (size != entry.Size)
                    return $"is damaged: it has {size} bytes where the game was built with {entry.Size}";
                return checksum == entry.Checksum ? null : "is damaged: its bytes are not those it was built with";
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return "is missing";
            }
            catch (Exception error) when (OwnerFiles.IsFileError(error))
            {
                return $"cannot be read: {error.Message.TrimEnd('.')}";
            }
        };
    }

    /// <summary>How many bytes the lines of the files take, when the last line holds their checksum.</summary>
    private static int? LinesBeforeChecksum(byte[] text)
    {
        if (text is not [.., (byte)'\n'])
            return null;

        var end = text.AsSpan(0, text.Length - 1).LastIndexOf((byte)'\n') + 1;
        var last = text.AsSpan(end, text.Length - 1 - end);
        var isChecksum = Utf8Parser.TryParse(last, out ulong sum, out var read, 'x') && read == last.Length;
        return isChecksum && XxHash3.HashToUInt64(text.AsSpan(0, end)) == sum ? end : null;
    }

    /// <summary>
    /// Reads a line of the manifest, whose checksum is known to be right, without the culture's rules for numbers: the
    /// check runs on a thread of its own, and the first look at a culture loads the system's library of them, whose
    /// memory would then stay with that thread's share of the C heap, and not with the main thread's.
    /// </summary>
    private static Entry Parse(ReadOnlySpan<byte> line)
    {
        Utf8Parser.TryParse(line, out long size, out var sizeEnd);
        line = line[(sizeEnd + 1)..];
        Utf8Parser.TryParse(line, out ulong checksum, out var checksumEnd, 'x');
        return new Entry(Encoding.UTF8.GetString(line[(checksumEnd + 1)..]), size, checksum);
    }

    /// <param name="Path">The file's path in the content folder, parts parted by '/'.</param>
    public readonly record struct Entry(string Path, long Size, ulong Checksum);

    /// <summary>Reads files through one buffer, which it keeps, into one hash.</summary>
    private sealed class Hasher
    {
        private readonly XxHash3 _hash = new();
        private readonly byte[] _buffer = new byte[BufferBytes];

        /// <summary>The file's size and checksum; a file of the wrong size is not read.</summary>
        public (long Size, ulong Checksum) Of(string file, long? expectedSize = null)
        {
            // Opened rather than looked up, so that a link is followed to the file that it names.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (expectedSize is { } size && stream.Length != size)
                return (stream.Length, 0);

            _hash.Reset();
            for (int read; (read = stream.Read(_buffer)) > 0;)
                _hash.Append(_buffer.AsSpan(0, read));
            return (stream.Length, _hash.GetCurrentHashAsUInt64());
        }
    }
}
