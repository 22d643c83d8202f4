namespace Korva.Engine.Audio;

/// <summary>Where the mixed sound goes. The output sets the pace: sounds advance as it renders or skips them.</summary>
public interface IAudioOutput
{
    /// <summary>Called once a frame, with the real time that has passed since the frame before.</summary>
    void Update(AudioPlayback playback, float seconds);
}
