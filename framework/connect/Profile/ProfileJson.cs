using System.Text.Json.Serialization;

namespace Korva.Connect;

/// <summary>The serializer's code for the stored profile, made at build time with the serializer's defaults.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(UserProfile))]
internal sealed partial class ProfileJson : JsonSerializerContext;
