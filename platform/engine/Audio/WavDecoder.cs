/*
 * The constructor checks the format and finds the samples, and Read then hands them out as floats
 * over successive calls. Both chunks come from FindChunk as slices of the caller's own array, so
 * that array must not change while reading goes on. The position lives in _unread, which only
 * shrinks, so a second pass needs a new decoder.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Korva.Engine.Audio;

/// <summary>Decodes a 16-bit PCM WAV file held in memory.</summary>
internal sealed class WavDecoder : ISampleDecoder
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int PcmFormat = 1;

    private ReadOnlyMemory<byte> _unread;

    public WavDecoder(byte[] file)
    {
        if (!file.AsSpan().StartsWith("RIFF"u8))
            throw new InvalidDataException("The file is not a WAV file.");

        var format = FindChunk(file, "fmt "u8).Span;
        if (format.Length < FormatSize || ReadInt16LittleEndian(format) != PcmFormat
            || ReadInt16LittleEndian(format[14..]) != 16)
            throw new InvalidDataException("The WAV file is not 16-bit PCM.");

        Channels = ReadInt16LittleEndian(format[2..]);
        SampleRate = ReadInt32LittleEndian(format[4..]);
        _unread = FindChunk(file, "data"u8);
        // In stereo, 400 bytes are 200 samples, or 100 frames. Zero channels count as one here, to
        // avoid a division by zero.
        FrameCount = _unread.Length / sizeof(short) / Math.Max(Channels, 1);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount { get; }

    /// <summary>
    /// Counts single samples, not frames.
    /// </summary>
    public int Read(Span<float> samples)
    {
        var count = Math.Min(samples.Length, _unread.Length / sizeof(short));
        for (var i = 0; i < count; i++)
            samples[i] = ReadInt16LittleEndian(_unread.Span[(i * sizeof(short))..]) / 32768f;

        _unread = _unread[(count * sizeof(short))..];
        return count;
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            var start = at + ChunkHeaderSize;
            // A size that runs past the end is cut to the bytes there are.
            var size = (int)Math.Min(ReadUInt32LittleEndian(file.AsSpan(at + id.Length)), file.Length - start);
            if (file.AsSpan(at).StartsWith(id))
                return file.AsMemory(start, size);

            // An odd chunk is followed by a padding byte: size 5 moves on by 6.
            at = start + size + size % 2;
        }

        throw new InvalidDataException("The WAV file is incomplete.");
    }
}
