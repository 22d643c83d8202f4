/*
 * Captures both mixer levels and the audio configuration when it is constructed, so it must be
 * created before the pause changes any of them. Hold then pauses what is playing and remembers it.
 * Release puts the configuration back, resumes those sounds and restores the mixer levels last.
 */
using Korva.Engine.Audio;

namespace Korva.Audio;

/// <summary>The sounds held by a pause of everything, and the volumes and output settings from before it.</summary>
internal sealed class GlobalPause(AudioClipDatabase database)
{
    private readonly float _musicDecibels = database.MusicMixerGroup.Decibels;
    private readonly float _sfxDecibels = database.SfxMixerGroup.Decibels;
    private readonly AudioConfiguration _configuration = Host.Current.Audio.Configuration;
    private readonly List<PausedAudioSourceData> _sources = [];
    private readonly HashSet<AudioClipPlayer> _players = [];

    public void Hold(IEnumerable<AudioSource> sharedSources, IEnumerable<AudioClipPlayer> players)
    {
        // Sources that are not playing are passed over, so Release does not start them.
        foreach (var source in sharedSources.Where(source => source.IsPlaying))
        {
            source.Pause();
            _sources.Add(new PausedAudioSourceData(source, source.Volume));
        }

        foreach (var player in players.Where(player => player.IsPlaying))
        {
            player.Pause();
            _players.Add(player);
        }
    }

    public void Release()
    {
        Host.Current.Audio.Configuration = _configuration;
        foreach (var (source, volume) in _sources)
        {
            source.Volume = volume;
            source.Resume();
        }

        // A player that is already playing again by now is left alone.
        foreach (var player in _players.Where(player => !player.IsPlaying))
            player.UnPause();

        database.MusicMixerGroup.Decibels = _musicDecibels;
        database.SfxMixerGroup.Decibels = _sfxDecibels;
    }

    private readonly record struct PausedAudioSourceData(AudioSource PausedAudioSource, float Volume);
}
