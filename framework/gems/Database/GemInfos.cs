using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korva.Gems;

/// <summary>One gem of the database. Its id is its cut and its version joined by a hyphen.</summary>
[JsonConverter(typeof(GemRecordReader))]
public sealed class GemInfos
{
    internal GemInfos(JsonElement record)
    {
        Key = Text("key");
        (Shape, Version) = SplitId(Key);
        Name = Text("name");
        Pack = Text("pack");
        PaletteColor = Text("palette_color");
        PrimaryForDate = record.TryGetProperty("primary_for_date", out var primary) && primary.GetBoolean();
        Size = ReadVector(record.GetProperty("size"));
        Colors = new GemColors(Colour("color_text"), Colour("color_oblong1"), Colour("color_oblong2"));
        AvgColor = Colour("computed_avg_color");
        Birthday = DateOnly.ParseExact($"2020/{Text("date")}", "yyyy/dd/MM", CultureInfo.InvariantCulture);
        ShadowOffset = record.TryGetProperty("shadowOffset", out var offset)
            ? [.. offset.EnumerateArray().Select(number => number.GetSingle())]
            : [];
        SparklesInfos = ReadSparkles(record.GetProperty("sparkles"));

        string Text(string name) => record.TryGetProperty(name, out var value) ? value.ToString() : "";
        Color Colour(string name) => ColorHandler.Parse(Text(name));
    }

    /// <summary>The colour of a gem's label, and those of the top and the bottom of its pill shapes.</summary>
    public readonly record struct GemColors(Color Text, Color TopOblong, Color BottomOblong);

    public string Key { get; }

    public string Pack { get; }

    public string Version { get; }

    /// <summary>The shadow lies at minus this x and y from a gem of the reference size.</summary>
    public IReadOnlyList<float> ShadowOffset { get; }

    public string PaletteColor { get; }

    /// <summary>The text key of the gem's name.</summary>
    public string Name { get; }

    public ShapeType Shape { get; }

    public Vector2 Size { get; }

    public SparkleInfos SparklesInfos { get; }

    /// <summary>Whether this is the birth gem of its <see cref="Birthday"/>.</summary>
    public bool PrimaryForDate { get; }

    public Color AvgColor { get; }

    /// <summary>A day of 2020, which being a leap year has them all.</summary>
    public DateOnly Birthday { get; }

    public GemColors Colors { get; }

    public string Symbolism => GemDB.CommonProperties(Name).Symbolism;

    public string Species => GemDB.CommonProperties(Name).Species;

    public string Origin => GemDB.CommonProperties(Name).Origin;

    public string SymbolicKey => $"geminfo.symbolic.{Symbolism}";

    public string CountryKey => $"country.{Origin}";

    public string OriginKey => $"geminfo.origin.{Origin}";

    public string SpeciesKey => $"geminfo.species.{Species}";

    public string HistoryKey => $"{Name}.history";

    public string MonthKey =>
        $"geminfo.month.{Birthday.ToString("MMMM", CultureInfo.InvariantCulture).ToLowerInvariant()}";

    public bool InPack(PACK pack) => Pack == pack.ToString();

    private static (ShapeType Shape, string Version) SplitId(string id) =>
        id.Split('-') is [var cut, var version, ..] && Enum.IsDefined(typeof(ShapeType), cut)
            ? (Enum.Parse<ShapeType>(cut), version)
            : throw new FormatException($"'{id}' is not a cut, a hyphen and a version.");

    internal static Vector2 ReadVector(JsonElement numbers) => new(numbers[0].GetSingle(), numbers[1].GetSingle());

    private static SparkleInfos ReadSparkles(JsonElement sparkles)
    {
        var spots = sparkles.EnumerateObject()
            .Select(spot => (Frame: int.Parse(spot.Name, CultureInfo.InvariantCulture), spot.Value))
            .Where(spot => spot.Frame >= 0)
            .ToList();
        var infos = new SparkleInfos(spots.Select(spot => spot.Frame + 1).DefaultIfEmpty().Max());
        if (infos.Frames is { } frames)
            spots.ForEach(spot => frames[spot.Frame] = ReadVector(spot.Value));
        return infos;
    }
}
