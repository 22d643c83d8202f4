namespace Korva.Engine.Audio;

/// <summary>An output that nobody hears: nothing is mixed, yet every sound ends on time.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public void Update(AudioPlayback playback, float seconds) => playback.Skip(seconds);
}
