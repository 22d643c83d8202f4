using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Loc;

/// <summary>The serializer's code for the language table, made at build time with the web's settings.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(LocalizationManager.SupportedLanguages))]
internal sealed partial class LanguageTableJson : JsonSerializerContext;
