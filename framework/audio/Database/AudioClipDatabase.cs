using System.Text.Json.Serialization;
using Korva.Engine.Audio;
using Korva.Engine.Storage;

namespace Korva.Audio;

/// <summary>The root of the audio bundle: lists the groups of audio events and owns the mixer.</summary>
public sealed class AudioClipDatabase : IAsset<AudioClipDatabase>
{
    public IReadOnlyList<AudioClipGroup> AudioClipGroups { get; init; } = [];

    /// <summary>The name of the game's enumeration of event ids.</summary>
    public string EnumName { get; init; } = "AudioEventID";

    /// <summary>The folder that holds that enumeration.</summary>
    public string OutputDirectory { get; init; } = "";

    /// <summary>The namespace of that enumeration.</summary>
    public string Namespace { get; init; } = "";

    [JsonIgnore]
    public AudioMixer AudioMixer { get; } =
        new(AudioManager.MIXER_NAME_MUSIC_VOLUME, AudioManager.MIXER_NAME_SFX_VOLUME);

    [JsonIgnore]
    public AudioMixerGroup MusicMixerGroup => AudioMixer[AudioManager.MIXER_NAME_MUSIC_VOLUME];

    [JsonIgnore]
    public AudioMixerGroup SfxMixerGroup => AudioMixer[AudioManager.MIXER_NAME_SFX_VOLUME];

    public static AudioClipDatabase? LoadAsset(string contentPath) =>
        AudioJson.Read(contentPath, AudioJson.Default.AudioClipDatabase);
}
