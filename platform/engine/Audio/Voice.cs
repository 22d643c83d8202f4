/*
 * Resamples one clip to the output's rate and adds it to the mix. The playback calls DecodeAhead
 * before AddTo, or Skip alone when nothing is mixed. AddTo and Skip both advance a fractional
 * position, counted in the clip's own frames, and HasEnded then tells the playback to drop the
 * voice.
 */
namespace Korva.Engine.Audio;

/// <summary>One clip on its way through one source.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    // A volume that jumped would click, so it glides: from silence to full takes this long.
    private const float GlideSeconds = 0.01f;
    private const int FramesAhead = 4096;

    private readonly ClipSamples _samples = clip.OpenSamples();
    private double _position;
    /// <summary>
    /// Null until the first mix or skip, so a sound starts at its target volume without gliding in.
    /// </summary>
    private float? _gain;

    public AudioSource Source => source;

    public bool IsPaused { get; set; }

    public bool HasEnded => _position >= clip.FrameCount;

    public float Time => (float)(_position / clip.SampleRate);

    private bool Loops => !isOneShot && source.Loop;

    private float TargetGain => volume * source.Volume * (source.Group?.Gain ?? 1);

    public void Skip(double seconds)
    {
        _gain = TargetGain;
        MoveBy(seconds * clip.SampleRate);
    }

    /// <summary>Decodes what is about to be played, if it will be heard.</summary>
    public void DecodeAhead()
    {
        if (TargetGain > 0)
            _samples.DecodeUpTo((int)_position + FramesAhead);
    }

    public void AddTo(Span<Vector2> frames, int sampleRate)
    {
        var target = TargetGain;
        var gain = _gain ?? target;
        if (gain == 0 && target == 0)
        {
            Skip((double)frames.Length / sampleRate);
            return;
        }

        // The most the gain may change per output frame: at 44100 Hz about 1/441, so 441 frames
        // from silence to full.
        var glide = 1 / (GlideSeconds * sampleRate);
        var step = (double)clip.SampleRate / sampleRate;
        for (var i = 0; i < frames.Length && !HasEnded; i++)
        {
            gain = MathF.Abs(target - gain) <= glide ? target : gain + MathF.CopySign(glide, target - gain);
            frames[i] += CurrentFrame() * gain;
            MoveBy(step);
        }

        _gain = gain;
    }

    private Vector2 CurrentFrame()
    {
        var frame = (int)_position;
        // The last frame blends into the first when looping, and otherwise into itself, which
        // keeps the index inside the clip.
        var next = frame + 1 < clip.FrameCount ? frame + 1 : Loops ? 0 : frame;
        return Vector2.Lerp(_samples.FrameAt(frame), _samples.FrameAt(next), (float)(_position - frame));
    }

    private void MoveBy(double frames)
    {
        _position += frames;
        // The remainder keeps the fraction, so a loop stays in step: 1000.5 in a clip of 1000
        // frames becomes 0.5.
        if (HasEnded && Loops)
            _position %= clip.FrameCount;
    }
}
