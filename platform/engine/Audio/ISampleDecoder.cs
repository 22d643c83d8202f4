namespace Korva.Engine.Audio;

/// <summary>Reads the samples of a sound file from front to back.</summary>
internal interface ISampleDecoder
{
    int SampleRate { get; }

    int Channels { get; }

    int FrameCount { get; }

    /// <summary>Fills the buffer with the next interleaved samples and returns how many there were.</summary>
    int Read(Span<float> samples);
}
