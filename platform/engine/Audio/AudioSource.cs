namespace Korva.Engine.Audio;

/// <summary>
/// Plays its clip, once or in a loop, and any number of one-shots on top. Volume, pause and stop act on all of them.
/// A source that is disabled falls silent, and starts nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly AudioPlayback _playback = Host.Current.Audio;
    private Voice? _clipVoice;

    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => _playback.HasVoice(this, paused: false);

    /// <summary>Whether a paused sound is waiting to be resumed.</summary>
    public bool IsPaused => _playback.HasVoice(this, paused: true);

    /// <summary>How many seconds into its clip the source is.</summary>
    public float Time => _clipVoice?.Time ?? 0;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clipVoice is not null)
            _playback.Remove(_clipVoice);

        _clipVoice = Clip is null ? null : Begin(Clip, 1, isOneShot: false);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1) => Begin(clip, volume, isOneShot: true);

    public void Pause() => _playback.SetPaused(this, true);

    public void Resume() => _playback.SetPaused(this, false);

    public void Stop()
    {
        _playback.RemoveAll(this);
        _clipVoice = null;
    }

    protected internal override void OnDisabled() => Stop();

    private Voice? Begin(AudioClip clip, float volume, bool isOneShot)
    {
        // No later disabling would come to stop it, not even that of the source's destruction.
        if (IsDestroyed || !Enabled || !Object.IsActive)
            return null;

        var voice = new Voice(this, clip, volume, isOneShot);
        _playback.Add(voice);
        return voice;
    }
}
