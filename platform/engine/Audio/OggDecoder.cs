using NVorbis;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Korva.Engine.Audio;

/// <summary>
/// Decodes an Ogg Vorbis file held in memory. Setting up the codec is slow, so it waits for the first read; the
/// format and the length are taken straight from the file's first and last page.
/// </summary>
internal sealed class OggDecoder : ISampleDecoder
{
    private const int CodecNameOffset = 29;
    private const int ChannelsOffset = 39;
    private const int SampleRateOffset = 40;
    private const int FramesSoFarOffset = 6;

    // Ten minutes. Room for the samples is taken on the device's thread, where a damaged count would end the process.
    private const int MaxFrames = 48_000 * 600;

    private readonly byte[] _file;
    private VorbisReader? _reader;

    public OggDecoder(byte[] file)
    {
        if (file.Length < SampleRateOffset + sizeof(int) || !file.AsSpan(CodecNameOffset).StartsWith("vorbis"u8))
            throw new InvalidDataException("The Ogg file holds no Vorbis stream.");

        _file = file;
        Channels = file[ChannelsOffset];
        SampleRate = ReadInt32LittleEndian(file.AsSpan(SampleRateOffset));
        var lastPage = file.AsSpan(..^(FramesSoFarOffset + sizeof(int))).LastIndexOf(PageMark);
        FrameCount = ReadInt32LittleEndian(file.AsSpan(lastPage + FramesSoFarOffset));
        if (FrameCount > MaxFrames)
            throw new InvalidDataException("The Ogg file is damaged or too long.");
    }

    public static ReadOnlySpan<byte> PageMark => "OggS"u8;

    public int SampleRate { get; }

    public int Channels { get; }

    public int FrameCount { get; }

    public int Read(Span<float> samples)
    {
        try
        {
            _reader ??= new VorbisReader(new MemoryStream(_file));
            return _reader.ReadSamples(samples);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Damaged data fails in many ways, and a throw on the device's thread would end the process.
            return 0;
        }
    }
}
