using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Engine.Audio;
using Korva.Engine.Storage;

namespace Korva.Audio;

/// <summary>Reads the JSON files of the audio bundle, in which a clip is written as its path in that bundle.</summary>
internal static class AudioJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(), new ClipConverter() },
    };

    /// <summary>Null when the file is missing, and also, with an error in the log, when it cannot be used.</summary>
    public static T? Read<T>(string contentPath) where T : class
    {
        try
        {
            return TextAsset.LoadAsset(contentPath) is { } json
                ? JsonSerializer.Deserialize<T>(json.Text, s_options)
                : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            EngineLog.Error($"{contentPath} cannot be read: {exception.Message}");
            return null;
        }
    }

    private sealed class ClipConverter : JsonConverter<AudioClip>
    {
        public override AudioClip Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var path = reader.GetString() ?? "";
            return AssetBundleExtensionsForAudio.LoadAsset<AudioClip>(AudioManager.AudioBundle.audio, path)
                ?? throw new JsonException($"There is no clip \"{path}\".");
        }

        public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The audio database is only ever read.");
    }
}
