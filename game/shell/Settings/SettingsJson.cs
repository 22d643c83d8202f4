using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>The serializer's code for the player's switches and the build's configuration, made at build time.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(UserSettingsManager.UserSettings))]
[JsonSerializable(typeof(BuildConfig.BuildConfigData))]
internal sealed partial class SettingsJson : JsonSerializerContext;
