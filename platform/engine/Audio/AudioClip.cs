using Korva.Engine.Storage;

namespace Korva.Engine.Audio;

/// <summary>
/// A mono or stereo sound. Its length is known at once; its samples are decoded as playback reaches them, so that
/// loading a long piece of music costs no more than loading a click, unless a short one is decoded whole ahead. A short
/// one lets go of its file once all of it is decoded. A clip of the content folder that cannot be read is told to the
/// player and left out, and so is one whose damage shows only as it is decoded; what of it cannot be decoded is silent.
/// </summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    // A longer clip would take megabytes to keep, so each voice that plays it decodes it as it goes.
    private const int LongestKeptFrames = 1 << 19;
    private const string CannotBePlayed = "cannot be played";

    private readonly int _channels;
    private readonly Action? _onDamage;

    // Null once a kept clip has its samples, which then never need the file again.
    private Func<ISampleDecoder>? _open;
    private ClipSamples? _kept;

    /// <summary>Makes a clip of interleaved samples between -1 and 1.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, () => new RawSamples(samples, sampleRate, channels)) { }

    private AudioClip(string name, Func<ISampleDecoder> open, Action? onDamage = null)
    {
        var format = open();
        if (format is not { Channels: 1 or 2, SampleRate: > 0, FrameCount: > 0 })
            throw new InvalidDataException($"The clip {name} is empty, or neither mono nor stereo.");

        Name = name;
        SampleRate = format.SampleRate;
        FrameCount = format.FrameCount;
        _channels = format.Channels;
        _open = open;
        _onDamage = onDamage;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    private bool IsKept => FrameCount <= LongestKeptFrames;

    /// <summary>
    /// The clip of an Ogg Vorbis or a WAV file, whose name is given without its extension; null when there is neither,
    /// and also, told once, when the file cannot be played.
    /// </summary>
    public static AudioClip? LoadAsset(string contentPath)
    {
        var (ogg, wav) = (contentPath + ".ogg", contentPath + ".wav");
        var path = Resources.Exists(ogg) || !Resources.Exists(wav) ? ogg : wav;
        if (!Resources.Exists(path) || DamagedContent.IsKnown(path))
            return null;

        try
        {
            var file = File.ReadAllBytes(Resources.PathOf(path));
            return new AudioClip(Path.GetFileName(contentPath), () => Open(file), ReportLater(path));
        }
        catch (Exception exception) when (DamagedContent.IsDamage(exception))
        {
            DamagedContent.Report(path, CannotBePlayed);
            return null;
        }
    }

    /// <summary>Reads a 16-bit WAV or an Ogg Vorbis file.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Decode(string name, byte[] file) => new(name, () => Open(file));

    /// <summary>
    /// Decodes a kept clip whole, on the calling thread, so that playing it never decodes. Its first decoding makes
    /// garbage in proportion to the file, which is better collected before play than during it. Any thread may call
    /// this while the clip plays; a clip that is not kept, or already in a voice, is left as it is. So is one that
    /// fails to decode, which is logged: it is decoded as it plays, as any clip that was not decoded ahead.
    /// </summary>
    public void DecodeWhole()
    {
        var open = Volatile.Read(ref _open);
        if (!IsKept || open is null || Volatile.Read(ref _kept) is not null)
            return;

        var whole = new ClipSamples(open, FrameCount, _channels, keepsAll: true, _onDamage);
        try
        {
            whole.DecodeUpTo(FrameCount - 1);
        }
        catch (Exception exception)
        {
            // Called on a thread of its own, where a throw would end the process.
            EngineLog.Warning($"The clip {Name} could not be decoded ahead of play: {exception.Message}");
            return;
        }

        Interlocked.CompareExchange(ref _kept, whole, null);
        Volatile.Write(ref _open, null);
    }

    /// <summary>The samples for one voice to play.</summary>
    internal ClipSamples OpenSamples() => IsKept
        ? Kept()
        : new ClipSamples(_open!, FrameCount, _channels, keepsAll: false, _onDamage);

    /// <summary>The one set of samples that all voices of a kept clip share, whichever thread made it.</summary>
    private ClipSamples Kept()
    {
        // Read first: the file is let go only once the samples are in place.
        var open = Volatile.Read(ref _open);
        if (Volatile.Read(ref _kept) is { } kept)
            return kept;

        var fresh = new ClipSamples(open!, FrameCount, _channels, keepsAll: true, _onDamage);
        var installed = Interlocked.CompareExchange(ref _kept, fresh, null) ?? fresh;
        Volatile.Write(ref _open, null);
        return installed;
    }

    private static ISampleDecoder Open(byte[] file) =>
        file.AsSpan().StartsWith(OggDecoder.PageMark) ? new OggDecoder(file) : new WavDecoder(file);

    /// <summary>
    /// Tells the player, once, of a file whose damage shows as it is decoded. That may be on the sound device's thread,
    /// which knows no host: the line is written on the main thread.
    /// </summary>
    private static Action ReportLater(string contentPath)
    {
        var mainThread = Host.Current.MainThread;
        var isTold = 0;
        return () =>
        {
            if (Interlocked.Exchange(ref isTold, 1) == 0)
                mainThread.Post(() => DamagedContent.Report(contentPath, "part of it cannot be played"));
        };
    }

    private sealed class RawSamples(float[] all, int sampleRate, int channels) : ISampleDecoder
    {
        private int _position;

        public int SampleRate => sampleRate;

        public int Channels => channels;

        public int FrameCount => all.Length / channels;

        public int Read(Span<float> samples)
        {
            all.AsSpan(_position, samples.Length).CopyTo(samples);
            _position += samples.Length;
            return samples.Length;
        }
    }
}
