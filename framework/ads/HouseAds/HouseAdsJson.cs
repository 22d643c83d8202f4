using System.Text.Json.Serialization;

namespace Korva.Ad;

/// <summary>The serializer's code for the catalogue of house ads, made at build time.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(KorvaAdsData[]))]
internal sealed partial class HouseAdsJson : JsonSerializerContext;
