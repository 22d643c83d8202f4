using System.Text.Json.Serialization;

namespace Korva.Engine.Net;

/// <summary>The serializer's code for the shipped file of addresses and keys, made at build time.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, string?>))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
