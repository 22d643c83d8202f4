namespace Korva.Engine.Audio;

/// <summary>
/// A clip's samples in 16 bits, decoded as playback reaches them. Of a long clip only the start and the stretch that
/// was decoded last are kept, and going back means decoding again. Samples that are all kept let go of the file once
/// they are all decoded. A file that delivers fewer samples than it claims is damaged: what it lacks stays silent.
/// </summary>
/// <param name="onDamage">Told, on the decoding thread, each time the file runs short.</param>
internal sealed class ClipSamples(
    Func<ISampleDecoder> open, int frameCount, int channels, bool keepsAll, Action? onDamage = null)
{
    private const int FramesPerDecode = 2048;
    private const int RingFrames = 8 * FramesPerDecode;
    private const float FullScale = 32768;

    private readonly int _keptFrames = keepsAll ? frameCount : RingFrames;
    private Func<ISampleDecoder>? _open = open;
    private ISampleDecoder? _decoder;
    private short[] _samples = [];
    private int _nextFrame;
    private int _framesEverDecoded;

    /// <summary>The left and right sample of a frame.</summary>
    public Vector2 FrameAt(int frame)
    {
        if (frame >= Math.Min(_keptFrames, _framesEverDecoded))
            DecodeUpTo(frame);

        var first = IndexOf(frame);
        return new Vector2(_samples[first], _samples[first + channels - 1]) / FullScale;
    }

    public void DecodeUpTo(int frame)
    {
        if (!keepsAll && frame < _nextFrame - RingFrames)
            (_decoder, _nextFrame) = (null, 0);
        while (_nextFrame <= frame && _nextFrame < frameCount)
            DecodeMore();
    }

    private int IndexOf(int frame) => channels * (frame < _keptFrames ? frame : _keptFrames + frame % RingFrames);

    private void DecodeMore()
    {
        if (_samples.Length == 0)
            _samples = new short[channels * (keepsAll ? frameCount : _keptFrames + RingFrames)];

        // What a damaged file fails to deliver stays silent.
        Span<float> decoded = stackalloc float[Math.Min(FramesPerDecode, frameCount - _nextFrame) * channels];
        _decoder ??= _open!();
        var read = _decoder.Read(decoded);
        if (read < decoded.Length)
            onDamage?.Invoke();

        var length = (read >= channels ? read : decoded.Length) / channels;
        for (var i = 0; i < length * channels; i++)
        {
            var sample = float.ConvertToInteger<short>(MathF.Round(decoded[i] * FullScale));
            _samples[IndexOf(_nextFrame + i / channels) + i % channels] = sample;
        }

        _nextFrame += length;
        _framesEverDecoded = Math.Max(_framesEverDecoded, _nextFrame);
        if (_nextFrame < frameCount)
            return;

        _decoder = null;
        if (keepsAll)
            _open = null;
    }
}
