using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>The serializer's code for every kind of content file, made at build time with content's settings.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(LevelFile.Document))]
[JsonSerializable(typeof(LevelEntry))]
[JsonSerializable(typeof(GameplaySortParams))]
[JsonSerializable(typeof(UserProgressionData.UserVaultContent))]
[JsonSerializable(typeof(ThemeFile))]
[JsonSerializable(typeof(ShopItemsList.Entry[]))]
internal sealed partial class ContentTypes : JsonSerializerContext;
