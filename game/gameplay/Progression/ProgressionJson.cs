using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>
/// The serializer's code for the player's record, made when the game is built. The store adds its own settings, and
/// the document is the same as reflection writes.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    NumberHandling = JsonNumberHandling.AllowReadingFromString,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(UserProgressionData))]
internal sealed partial class ProgressionJson : JsonSerializerContext;
