using System.Text.Json.Serialization;

namespace Korva.Gems;

/// <summary>The root of "gems_database".</summary>
public readonly record struct GemDBData(
    [property: JsonPropertyName("order")] IReadOnlyList<string> Order,
    [property: JsonPropertyName("gemInfos")] OrderedDictionary<string, GemInfos> GemInfos);

/// <summary>The root of "common_properties".</summary>
public readonly record struct GemDBCommonProperties(
    [property: JsonPropertyName("name")] Dictionary<string, CommonPropertiesPerName> Name,
    [property: JsonPropertyName("color")] Dictionary<string, Color> Color);

/// <summary>What all gems of one name have in common.</summary>
public readonly record struct CommonPropertiesPerName(
    [property: JsonPropertyName("symbolism")] string Symbolism,
    [property: JsonPropertyName("species")] string Species,
    [property: JsonPropertyName("origin")] string Origin);
