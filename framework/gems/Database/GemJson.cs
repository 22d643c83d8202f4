using System.Text.Json.Serialization;

namespace Korva.Gems;

/// <summary>The serializer's code for the two files of the gems database, made at build time.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata, Converters = [typeof(ColorHandler)])]
[JsonSerializable(typeof(GemDBData))]
[JsonSerializable(typeof(GemDBCommonProperties))]
internal sealed partial class GemJson : JsonSerializerContext;
