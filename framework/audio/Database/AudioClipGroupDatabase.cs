using Korva.Engine.Audio;
using Korva.Engine.Storage;

namespace Korva.Audio;

/// <summary>Audio events that are authored together.</summary>
public sealed class AudioClipGroupDatabase : IAsset<AudioClipGroupDatabase>
{
    public string Id { get; init; } = "";

    public IReadOnlyList<AudioClipPlayerData> AudioClipPlayers { get; init; } = [];

    public static AudioClipGroupDatabase? LoadAsset(string contentPath) =>
        AudioJson.Read(contentPath, AudioJson.Default.AudioClipGroupDatabase)?.WithoutUnplayableClips();

    /// <summary>
    /// The group without the clips that could not be read, which the reader leaves null. An event may be left with
    /// none: it is then silent.
    /// </summary>
    private AudioClipGroupDatabase WithoutUnplayableClips() => new()
    {
        Id = Id,
        AudioClipPlayers =
        [
            .. AudioClipPlayers.Select(data => data with { AudioClips = [.. data.AudioClips.OfType<AudioClip>()] }),
        ],
    };
}
