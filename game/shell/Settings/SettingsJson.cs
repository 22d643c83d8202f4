using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>The serializer's code for the player's switches, made at build time.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(UserSettingsManager.UserSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
