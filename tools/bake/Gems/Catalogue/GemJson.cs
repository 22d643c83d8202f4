using System.Text.Json.Serialization;

namespace Korva.Tools.Bake.Gems.Catalogue;

/// <summary>A gem's entry in the database, under the names that the game reads.</summary>
internal sealed record GemRecord(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("pack")] string Pack,
    [property: JsonPropertyName("date")] string Date,
    [property: JsonPropertyName("primary_for_date")] bool PrimaryForDate,
    [property: JsonPropertyName("palette_color")] string PaletteColor,
    [property: JsonPropertyName("color_text")] string ColorText,
    [property: JsonPropertyName("color_oblong1")] string ColorOblong1,
    [property: JsonPropertyName("color_oblong2")] string ColorOblong2,
    [property: JsonPropertyName("computed_avg_color")] string ComputedAvgColor,
    [property: JsonPropertyName("size")] int[] Size,
    [property: JsonPropertyName("shadowOffset")] double[] ShadowOffset,
    [property: JsonPropertyName("sparkles")] Dictionary<int, double[]> Sparkles);

/// <summary>What the database says of a kind of stone.</summary>
internal sealed record StoneProperties(
    [property: JsonPropertyName("symbolism")] string Symbolism,
    [property: JsonPropertyName("species")] string Species,
    [property: JsonPropertyName("origin")] string Origin);

/// <summary>A cut's outline as triangles.</summary>
internal sealed record GemMesh(
    [property: JsonPropertyName("vertices")] IEnumerable<double[]> Vertices,
    [property: JsonPropertyName("triangles")] IEnumerable<int> Triangles);

/// <summary>The serializer's code for the gem files, made at build time with the serializer's defaults.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(GemRecord))]
[JsonSerializable(typeof(StoneProperties))]
[JsonSerializable(typeof(GemMesh))]
internal sealed partial class GemJson : JsonSerializerContext;
