namespace Korva.Engine.Audio;

/// <summary>
/// All the sounds that a host is playing, mixed to stereo. An output may render them from a thread of its own.
/// </summary>
public sealed class AudioPlayback
{
    private const float LimiterKnee = 0.8f;

    private readonly List<Voice> _voices = [];
    private readonly List<Voice> _decoding = [];
    private readonly Lock _gate = new();

    public AudioConfiguration Configuration { get; set; } = new(SampleRate: 44100, BufferFrames: 512);

    /// <summary>While set, nothing is heard and no sound advances.</summary>
    public bool IsSuspended { get; set; }

    /// <summary>Mixes the next frames, each a left and a right sample between -1 and 1.</summary>
    public void Render(Span<Vector2> frames, int sampleRate)
    {
        frames.Clear();
        if (IsSuspended)
            return;

        DecodeAhead();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (!voice.IsPaused)
                    voice.AddTo(frames, sampleRate);
            }

            RemoveEndedVoices();
        }

        foreach (ref var frame in frames)
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    /// <summary>Lets time pass without mixing or decoding anything.</summary>
    public void Skip(float seconds)
    {
        if (IsSuspended)
            return;

        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (!voice.IsPaused)
                    voice.Skip(seconds);
            }

            RemoveEndedVoices();
        }
    }

    internal void Add(Voice voice)
    {
        lock (_gate)
            _voices.Add(voice);
    }

    internal void Remove(Voice voice)
    {
        lock (_gate)
            _voices.Remove(voice);
    }

    internal void RemoveAll(AudioSource source)
    {
        lock (_gate)
            _voices.RemoveAll(voice => voice.Source == source);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source)
                    voice.IsPaused = paused;
            }
        }
    }

    internal bool HasVoice(AudioSource source, bool paused)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source && voice.IsPaused == paused)
                    return true;
            }

            return false;
        }
    }

    // Outside the lock, which the game takes in every frame.
    private void DecodeAhead()
    {
        lock (_gate)
            _decoding.AddRange(_voices);
        foreach (var voice in _decoding)
            voice.DecodeAhead();
        _decoding.Clear();
    }

    private void RemoveEndedVoices() => _voices.RemoveAll(static voice => voice.HasEnded);

    /// <summary>Rounds off the peaks of sounds that pile up, which would otherwise clip.</summary>
    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
