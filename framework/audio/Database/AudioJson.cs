using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Korva.AssetBundle;
using Korva.Engine.Audio;
using Korva.Engine.Storage;

namespace Korva.Audio;

/// <summary>
/// Reads the JSON files of the audio bundle, in which an enumeration is written by name and a clip as its path in
/// that bundle, through the serializer's code made at build time.
/// </summary>
[JsonSourceGenerationOptions(
    RespectNullableAnnotations = true,
    UseStringEnumConverter = true,
    Converters = [typeof(ClipConverter)],
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(AudioClipDatabase))]
[JsonSerializable(typeof(AudioClipGroupDatabase))]
internal sealed partial class AudioJson : JsonSerializerContext
{
    /// <summary>Null when the file is missing, and also, with an error in the log, when it cannot be used.</summary>
    public static T? Read<T>(string contentPath, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return TextAsset.LoadAsset(contentPath) is { } json ? JsonSerializer.Deserialize(json.Text, type) : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            EngineLog.Error($"{contentPath} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads a clip by its path. A clip that is missing or cannot be played is told to the player and read as null,
    /// which its event leaves out, so that the rest of its group still plays.
    /// </summary>
    internal sealed class ClipConverter : JsonConverter<AudioClip>
    {
        public override AudioClip Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var path = reader.GetString() ?? "";
            var bundle = AudioManager.AudioBundle.audio;
            if (AssetBundleExtensionsForAudio.LoadAsset<AudioClip>(bundle, path) is { } clip)
                return clip;

            // The clips are Ogg Vorbis files, and one that is not there is named so.
            var file = $"{AssetBundleManager.PathFor(bundle.ToString())}/{path}.ogg";
            if (!Resources.Exists(file))
                DamagedContent.Report(file, "cannot be played");
            return null!;
        }

        public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The audio database is only ever read.");
    }
}
