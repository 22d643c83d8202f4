using Korva.Engine.Storage;

namespace Korva.Engine.Audio;

/// <summary>
/// A mono or stereo sound. Its length is known at once; its samples are decoded as playback reaches them, so that
/// loading a long piece of music costs no more than loading a click. They are kept in 16 bits.
/// </summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private const int FramesPerDecode = 2048;
    private const float FullScale = 32768;

    private readonly int _channels;
    private ISampleDecoder? _decoder;
    private short[] _samples = [];
    private int _decodedFrames;

    /// <summary>Makes a clip of interleaved samples between -1 and 1.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels, samples.Length / channels)
    {
        _samples = [.. samples.Select(Narrow)];
        _decodedFrames = FrameCount;
    }

    private AudioClip(string name, ISampleDecoder decoder)
        : this(name, decoder.SampleRate, decoder.Channels, decoder.FrameCount) => _decoder = decoder;

    private AudioClip(string name, int sampleRate, int channels, int frameCount)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frameCount <= 0)
            throw new InvalidDataException($"The clip {name} is empty, or neither mono nor stereo.");

        Name = name;
        SampleRate = sampleRate;
        FrameCount = frameCount;
        _channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public static AudioClip? LoadAsset(string contentPath) =>
        (Resources.ReadBytes(contentPath + ".ogg") ?? Resources.ReadBytes(contentPath + ".wav")) is { } file
            ? Decode(Path.GetFileName(contentPath), file)
            : null;

    /// <summary>Reads a 16-bit WAV or an Ogg Vorbis file.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Decode(string name, byte[] file) =>
        new(name, file.AsSpan().StartsWith(OggDecoder.PageMark) ? new OggDecoder(file) : new WavDecoder(file));

    /// <summary>The left and right sample of a frame.</summary>
    internal Vector2 FrameAt(int frame)
    {
        DecodeUpTo(frame);
        var first = frame * _channels;
        return new Vector2(_samples[first], _samples[first + _channels - 1]) / FullScale;
    }

    internal void DecodeUpTo(int frame)
    {
        while (_decodedFrames <= frame && _decodedFrames < FrameCount)
            DecodeMore();
    }

    private static short Narrow(float sample) => float.ConvertToInteger<short>(MathF.Round(sample * FullScale));

    private void DecodeMore()
    {
        if (_samples.Length == 0)
            _samples = new short[FrameCount * _channels];

        Span<float> decoded = stackalloc float[Math.Min(FramesPerDecode, FrameCount - _decodedFrames) * _channels];
        var read = _decoder?.Read(decoded) / _channels ?? 0;
        for (var i = 0; i < read * _channels; i++)
            _samples[_decodedFrames * _channels + i] = Narrow(decoded[i]);

        // What a damaged file fails to deliver stays silent.
        _decodedFrames = read > 0 ? _decodedFrames + read : FrameCount;
        if (_decodedFrames == FrameCount)
            _decoder = null;
    }
}
