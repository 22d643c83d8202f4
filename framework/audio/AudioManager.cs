using Korva.Engine.Audio;
using Korva.Engine.Timing;

namespace Korva.Audio;

/// <summary>
/// Plays the events of the audio database by their ids, and keeps the volumes of music and effects. A scene without
/// this component is silent: the static operations then do nothing.
/// </summary>
public sealed class AudioManager : Component
{
    public const string MIXER_NAME_MUSIC_VOLUME = "musicVolume";
    public const string MIXER_NAME_SFX_VOLUME = "sfxVolume";

    private readonly Dictionary<MixerCategory, AudioSource> _oneShotAudioSources = [];
    private readonly Dictionary<string, AudioClipPlayer> _audioClipPlayers = [];
    private AudioClipDatabase? _database;
    private GlobalPause? _pause;

    /// <summary>The bundle that holds the database and its clips; its name is the member's.</summary>
    public enum AudioBundle
    {
        audio = 0,
    }

    public static AudioManager? Instance => Host.State<State>().Instance;

    public static AudioClipDatabase? AudioDatabase => Instance?._database;

    /// <summary>Makes a player for every event. The audio bundle must have been loaded.</summary>
    public static void Init() => Instance?.LoadEvents();

    /// <param name="audioEventId">The event whose next clip is played.</param>
    /// <param name="fadeDuration">The seconds over which a looping or stoppable event fades in.</param>
    /// <param name="volume">Multiplies the event's own volume.</param>
    /// <param name="onComplete">Runs when the event's source has fallen silent.</param>
    public static void Play(string audioEventId, float fadeDuration = 0, float volume = 1, Action? onComplete = null) =>
        PlayerOf(audioEventId)?.Play(volume, fadeDuration, onComplete);

    /// <summary>Like <see cref="Play"/>, with the clip that was chosen last.</summary>
    public static void PlayAgain(
        string audioEventId, float fadeDuration = 0, float volume = 1, Action? onComplete = null) =>
        PlayerOf(audioEventId)?.Play(volume, fadeDuration, onComplete, playLastSound: true);

    public static void Stop(string audioEventId, float fadeDuration = 0) => PlayerOf(audioEventId)?.Stop(fadeDuration);

    public static void Pause(string audioEventId, float fadeDuration = 0) =>
        PlayerOf(audioEventId)?.Pause(fadeDuration);

    public static void UnPause(string audioEventId, float fadeDuration = 0, float volume = 1) =>
        PlayerOf(audioEventId)?.UnPause(fadeDuration, volume);

    public static void ResetSequencialIndex(string audioEventId) => PlayerOf(audioEventId)?.ResetSequencialIndex();

    public static void SetMusicVolume(float volume) => GetMixer(MixerCategory.Music)?.Decibels = ToDecibels(volume);

    public static void SetSFXVolume(float volume) => GetMixer(MixerCategory.SFX)?.Decibels = ToDecibels(volume);

    public static AudioMixerGroup? GetMixer(MixerCategory category) =>
        category == MixerCategory.Music ? AudioDatabase?.MusicMixerGroup : AudioDatabase?.SfxMixerGroup;

    /// <summary>Pauses all that is playing. A second call adds what has begun since and forgets nothing.</summary>
    public static void PauseAllSounds()
    {
        if (Instance is not { _database: { } database } manager)
            return;

        manager._pause ??= new GlobalPause(database);
        manager._pause.Hold(manager._oneShotAudioSources.Values, manager._audioClipPlayers.Values);
        EngineLog.Info("All active sounds paused.");
    }

    /// <summary>Resumes what <see cref="PauseAllSounds"/> paused; without such a pause it does nothing.</summary>
    public static void UnpauseAllSounds()
    {
        if (Instance is not { _pause: { } pause } manager)
            return;

        manager._pause = null;
        pause.Release();
        EngineLog.Info("All previously active sounds unpaused.");
    }

    public static Routine? StartChildRoutine(IEnumerable<Wait> routine) => Instance?.StartRoutine(routine);

    public static void StopAllChildRoutine() => Instance?.StopRoutines();

    protected override void OnWake() => Host.State<State>().Instance = this;

    private static float ToDecibels(float volume) =>
        float.Lerp(AudioMixerGroup.SilentDecibels, 0, MathUtil.Clamp01(volume));

    private static AudioClipPlayer? PlayerOf(string audioEventId)
    {
        if (Instance is not { } manager)
            return null;

        if (!manager._audioClipPlayers.TryGetValue(audioEventId, out var player))
            OnAudioEventNotFound(audioEventId);

        return player;
    }

    private static void OnAudioEventNotFound(string audioEventId) => EngineLog.Error(
        $"The audio event id \"{audioEventId}\" doesn't exist Audio Clip Database! " +
        "You might also check if the assetbundle have been saved and loaded correctly");

    private static IEnumerable<AudioClipPlayerData> LoadAllAudioClipPlayerData(AudioClipDatabase database) =>
        database.AudioClipGroups.SelectMany(group => LoadAudioClipGroupDatabaseFrom(group)?.AudioClipPlayers ?? []);

    private static AudioClipGroupDatabase? LoadAudioClipGroupDatabaseFrom(AudioClipGroup group)
    {
        if (!string.IsNullOrEmpty(group.Path))
            return AssetBundleExtensionsForAudio.LoadAsset<AudioClipGroupDatabase>(AudioBundle.audio, group.Path);

        EngineLog.Error($"AudioClipGroup '{group.Id}' path isn't set. It won't be loaded.");
        return null;
    }

    private void LoadEvents()
    {
        _database = AssetBundleExtensionsForAudio.LoadDatabase(AudioBundle.audio);
        if (_database is null)
        {
            EngineLog.Error("The AudioManager database loading has failed.");
            return;
        }

        CreateOneShotAudioSources();
        CreatePlayersFromDatabase(_database);
    }

    private void CreateOneShotAudioSources()
    {
        foreach (var category in Enum.GetValues<MixerCategory>())
            _oneShotAudioSources[category] = CreateSource($"OneShot-Mixer-{category}", category);
    }

    private void CreatePlayersFromDatabase(AudioClipDatabase database)
    {
        var allData = LoadAllAudioClipPlayerData(database).ToList();
        DecodeAhead(allData.SelectMany(data => data.AudioClips).Distinct().ToList());
        foreach (var data in allData)
        {
            if (_audioClipPlayers.ContainsKey(data.AudioEventId))
                EngineLog.Warning($"The audio event id \"{data.AudioEventId}\" is repeated; the first one is used.");
            else
                _audioClipPlayers[data.AudioEventId] = CreatePlayerFrom(data);
        }
    }

    /// <summary>
    /// Decodes the clips on a thread that ends when they are done. A clip's first decoding makes garbage in proportion to
    /// its file, and collecting it would pause frames of play.
    /// </summary>
    private static void DecodeAhead(List<AudioClip> clips) => new Thread(() =>
    {
        foreach (var clip in clips)
            clip.DecodeWhole();
    })
    {
        IsBackground = true,
        Name = "Clip decoder",
    }.Start();

    private AudioClipPlayer CreatePlayerFrom(AudioClipPlayerData data) => new(
        data, data.IsOneShot ? _oneShotAudioSources[data.Category] : CreateSource(data.AudioEventId, data.Category));

    private AudioSource CreateSource(string name, MixerCategory category) =>
        new SceneObject(name, Transform).Add(new AudioSource { Group = GetMixer(category) });

    private sealed class State
    {
        public AudioManager? Instance { get; set; }
    }
}
