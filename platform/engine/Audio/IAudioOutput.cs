namespace Korva.Engine.Audio;

/// <summary>Where the mixed sound goes. The output sets the pace: sounds advance as it renders or skips them.</summary>
public interface IAudioOutput
{
    /// <summary>Called once a frame, with the real time that has passed since the frame before.</summary>
    void Update(AudioPlayback playback, float seconds);
}

/// <summary>An output that nobody hears: nothing is mixed, yet every sound ends on time.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Update(AudioPlayback playback, float seconds) => playback.Skip(seconds);
}

/// <summary>How the output is driven: its frames a second, and how many frames it takes at a time.</summary>
public readonly record struct AudioConfiguration(int SampleRate, int BufferFrames);
