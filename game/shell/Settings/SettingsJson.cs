using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>The serializer's code for the player's switches and for the build's configuration.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(UserSettingsManager.UserSettings))]
[JsonSerializable(typeof(BuildConfig.BuildConfigData))]
internal sealed partial class SettingsJson : JsonSerializerContext;
