using Korva.Engine.Storage;

namespace Korva.Audio;

/// <summary>Audio events that are authored together.</summary>
public sealed class AudioClipGroupDatabase : IAsset<AudioClipGroupDatabase>
{
    public string Id { get; init; } = "";

    public IReadOnlyList<AudioClipPlayerData> AudioClipPlayers { get; init; } = [];

    public static AudioClipGroupDatabase? LoadAsset(string contentPath) =>
        AudioJson.Read(contentPath, AudioJson.Default.AudioClipGroupDatabase);
}
