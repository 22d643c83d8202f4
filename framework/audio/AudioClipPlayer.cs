using Korva.Engine.Audio;
using Korva.Engine.Timing;

namespace Korva.Audio;

/// <summary>
/// Plays one audio event on one source: chooses the clip, keeps the event's limits, fades, stops and resumes.
/// One-shot events share their source, so they cannot be stopped or paused one by one.
/// </summary>
public sealed class AudioClipPlayer(AudioClipPlayerData playerData, AudioSource audioSource)
{
    private AudioClipPlayerData _data = playerData;
    private AudioSource _source = audioSource;
    private RoutineRunner? _routineRunner;
    private Routine? _fade;
    private int _simultaneousAudioPlaying;
    private bool _canPlay = true;
    private bool _paused;
    private bool _isFadingOutToStop;

    public bool IsPlaying => _source.IsPlaying && !_paused;

    private RoutineRunner Runner => _routineRunner ??= _source.Object.Add<RoutineRunner>();

    private float ClipLength => _source.Clip?.Length ?? 0;

    private bool CanBeHalted => !_data.IsOneShot && _source.IsPlaying;

    public void Init(AudioClipPlayerData playerData, AudioSource audioSource) =>
        (_data, _source) = (playerData, audioSource);

    public void SetPlayerData(AudioClipPlayerData playerData)
    {
        Stop();
        _data = playerData;
    }

    public void ResetSequencialIndex() => _data.ResetSequencialIndex();

    public void Play(float volume = 1, float fadeDuration = 0, Action? onComplete = null, bool playLastSound = false)
    {
        // An event whose every clip is damaged has been told once, and is silent.
        if (!_canPlay || _data.AudioClips.Count == 0)
            return;

        var clip = playLastSound ? _data.GetLastClipData() : _data.GetNextClipData();
        if (_simultaneousAudioPlaying >= _data.MaxSimultaneous)
            return;

        var duration = StartSound(clip, volume, fadeDuration);
        Runner.StartRoutine(TrackPlayingAudio(duration));
        if (onComplete is not null)
            Runner.StartRoutine(TrackOnAudioFinished(onComplete));

        // Not on the runner, whose routines end with a stop or a pause: the gap has to run out whatever happens.
        if (_data.MinTimeBetweenPlay > 0)
            _source.StartRoutine(MinTimeBetween());
    }

    public void Stop(float fadeDuration = 0)
    {
        if (CanBeHalted)
            Halt(fadeDuration, pause: false);
    }

    public void Pause(float fadeDuration = 0)
    {
        if (!CanBeHalted)
            return;

        // A sound that was already on its way out is not kept for later.
        var finishesStop = _isFadingOutToStop && fadeDuration == 0;
        _paused = true;
        Halt(fadeDuration, pause: !finishesStop);
    }

    /// <summary>Resumes a paused sound; one that was not paused is played again.</summary>
    public void UnPause(float fadeDuration = 0, float volume = 1)
    {
        if (_data.IsOneShot)
            return;

        if (!_paused)
        {
            Play(volume, fadeDuration, playLastSound: true);
            return;
        }

        _paused = false;
        if (_source.IsPaused || _source.IsPlaying)
            RunSource(volume, fadeDuration, unPause: true);
    }

    /// <summary>Returns for how long the play counts against the event's limit.</summary>
    private float StartSound(AudioClip clip, float volume, float fadeDuration)
    {
        _paused = false;
        if (_data.SelectionMethod == SelectionMethod.AllAtOnce)
        {
            foreach (var each in _data.AudioClips)
                _source.PlayOneShot(each, _data.Volume * volume);

            return _data.AudioClips.Max(each => each.Length);
        }

        if (_data.IsOneShot)
        {
            _source.PlayOneShot(clip, _data.Volume * volume);
            return clip.Length;
        }

        _source.Clip = clip;
        RunSource(volume, fadeDuration, unPause: false);
        return clip.Length;
    }

    private void RunSource(float volume, float fadeIn, bool unPause)
    {
        var fullVolume = volume * _data.Volume;
        _source.Loop = _data.Loop && !_data.IsCustomLoop;
        _isFadingOutToStop = false;
        StartFade(_data.IsCustomLoop
            ? CustomFadingPlay(fullVolume, fadeIn, unPause)
            : FadingPlay(fullVolume, fadeIn, unPause));
    }

    private void Halt(float fadeDuration, bool pause)
    {
        // The routines that would have counted the plays down again end here.
        Runner.StopRoutines();
        _simultaneousAudioPlaying = 0;
        StartFade(FadoutStop(MathF.Min(fadeDuration, ClipLength - _source.Time), pause));
    }

    /// <summary>Only one routine at a time may drive the source's volume.</summary>
    private void StartFade(IEnumerable<Wait> steps)
    {
        _fade?.Stop();
        _fade = Runner.StartRoutine(steps);
    }

    private void StartSource(float volume, bool unPause)
    {
        _source.Volume = volume;
        if (unPause)
            _source.Resume();
        else
            _source.Play();
    }

    private IEnumerable<Wait> FadingPlay(float fullVolume, float fadeIn, bool unPause)
    {
        StartSource(fullVolume * Progress(0, fadeIn), unPause);
        for (var elapsed = 0f; elapsed < fadeIn; elapsed += Clock.DeltaTime)
        {
            _source.Volume = fullVolume * Progress(elapsed, fadeIn);
            yield return Wait.NextFrame;
        }

        _source.Volume = fullVolume;
    }

    private IEnumerable<Wait> CustomFadingPlay(float fullVolume, float fadeIn, bool unPause)
    {
        while (true)
        {
            var start = unPause ? _source.Time : 0;
            StartSource(fullVolume * Progress(0, fadeIn), unPause);
            while (_source.IsPlaying)
            {
                ApplyFading(fullVolume, fadeIn, start);
                yield return Wait.NextFrame;
            }

            yield return Wait.Seconds(_data.DelayBetweenLoops);
            (fadeIn, unPause) = (_data.LoopFadeIn, false);
        }
    }

    private void ApplyFading(float fullVolume, float fadeIn, float start)
    {
        var fadedIn = Progress(_source.Time - start, fadeIn);
        var notFadedOut = Progress(ClipLength - _source.Time, _data.LoopFadeOut);
        _source.Volume = fullVolume * MathF.Min(fadedIn, notFadedOut);
    }

    private IEnumerable<Wait> FadoutStop(float fadeOut, bool pause)
    {
        _isFadingOutToStop = !pause;
        var top = _source.Volume;
        for (var remaining = fadeOut; remaining > 0; remaining -= Clock.DeltaTime)
        {
            _source.Volume = top * Progress(remaining, fadeOut);
            yield return Wait.NextFrame;
        }

        if (pause)
            _source.Pause();
        else
            _source.Stop();

        _isFadingOutToStop = false;
    }

    private IEnumerable<Wait> MinTimeBetween()
    {
        _canPlay = false;
        yield return Wait.Seconds(_data.MinTimeBetweenPlay);
        _canPlay = true;
    }

    private IEnumerable<Wait> TrackOnAudioFinished(Action onComplete)
    {
        yield return Wait.Until(() => !_source.IsPlaying && !_source.IsPaused);
        onComplete();
    }

    private IEnumerable<Wait> TrackPlayingAudio(float duration)
    {
        _simultaneousAudioPlaying++;
        yield return Wait.Seconds(duration);
        _simultaneousAudioPlaying--;
    }

    private static float Progress(float time, float duration) => duration > 0 ? MathUtil.Clamp01(time / duration) : 1;

    /// <summary>Owns one player's routines, so that they can be stopped together.</summary>
    private sealed class RoutineRunner : Component;
}
