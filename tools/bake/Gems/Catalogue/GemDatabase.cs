/*
 * Turns the baked gems, the stones and the cuts' outlines into JSON text, which GemBaker then
 * writes to disk. Records and CommonProperties lay out the outer object by hand in a raw string
 * and let the serializer write the values inside, so each member stays on one line; Mesh
 * serializes its object whole. No state is kept between calls. A gem's colours come from its
 * pigment and from the shades of its traced cut.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Korva.Tools.Bake.Gems.Geometry;
using Korva.Tools.Bake.Gems.Light;

namespace Korva.Tools.Bake.Gems.Catalogue;

/// <summary>The JSON files that describe the gems, one entry a line so that a change reads well in a diff.</summary>
internal static class GemDatabase
{
    /// <summary>The width and height that a gem's picture is authored at.</summary>
    public const int ReferenceSize = 74;

    private const int LayersBetweenSparkles = 8;

    /// <summary>
    /// The gems' order matters twice: it is written out as the order list, and the index sets the
    /// date. The separator's four spaces match the indent left once the closing quotes' eight are
    /// stripped, so a change of nesting must alter both.
    /// </summary>
    public static string Records(BakedGem[] gems) => $$"""
        {
          "order": [
            {{string.Join(",\n    ", gems.Chunk(4).Select(row => string.Join(", ", row.Select(Id))))}}
          ],
          "gemInfos": {
            {{Members(gems.Select((gem, index) => (gem.Id, Entry(gem, DayOfYear(index, gems.Length)))))}}
          }
        }

        """;

    /// <summary>
    /// DistinctBy keeps the first stone of each family, so with Stone.All the swatch for red is
    /// ruby's #EA1036.
    /// </summary>
    public static string CommonProperties(Stone[] stones) => $$"""
        {
          "name": {
            {{Members(stones.Select(stone => (stone.NameKey, Json(Properties(stone), Types.StoneProperties))))}}
          },
          "color": {
            {{Members(stones.DistinctBy(stone => stone.Family).Select(stone => (stone.Family, Swatch(stone))))}}
          }
        }

        """;

    /// <summary>The girdle as a fan of triangles round the centre, in a picture one unit wide.</summary>
    public static string Mesh(Cut cut)
    {
        var count = cut.Girdle.Length;
        var vertices = cut.Girdle.Prepend(Vector2.Zero).Select(point => Pair(point / 2, digits: 3));
        // The centre is vertex 0, so girdle point i is vertex i + 1. The remainder closes the fan:
        // with 8 points the last triangle is 0, 8, 1.
        var triangles = Enumerable.Range(0, count).SelectMany(i => new[] { 0, i + 1, (i + 1) % count + 1 });
        return Json(new GemMesh(vertices, triangles), Types.GemMesh) + "\n";
    }

    private static JsonTypeInfo<string> Text => GemJson.Default.String;

    private static GemJson Types => GemJson.Default;

    private static string Entry(BakedGem gem, DateOnly date) => Json(Record(gem, date), Types.GemRecord);

    private static GemRecord Record(BakedGem gem, DateOnly date) => new(
        Key: gem.Id,
        Name: gem.Stone.NameKey,
        Pack: gem.Pack,
        Date: date.ToString("dd/MM", CultureInfo.InvariantCulture),
        PrimaryForDate: true,
        PaletteColor: gem.Stone.Family,
        ColorText: Html(Ink(gem.Pigment)),
        ColorOblong1: Html(Vector3.Lerp(Ink(gem.Pigment), gem.Pigment.At(0.6f), 0.5f)),
        ColorOblong2: Html(Ink(gem.Pigment) * 0.85f),
        ComputedAvgColor: Html(AverageColour(gem)),
        Size: [ReferenceSize, ReferenceSize],
        ShadowOffset: [-2.5, 4],
        Sparkles: Sparkles(gem));

    private static StoneProperties Properties(Stone stone) => new(stone.Symbolism, stone.Species, stone.Origin);

    /// <summary>
    /// Six padded digits keep leading zeros: 0x06AE58 gives #06AE58.
    /// </summary>
    private static string Swatch(Stone stone) => Json($"#{stone.Colour:X6}", Text);

    private static string Id(BakedGem gem) => Json(gem.Id, Text);

    /// <summary>
    /// Spreads the gems evenly over a leap year. The index is below the count, so the offset stays
    /// at 365 or less: of 4 gems, the offsets 0, 91, 183 and 274 give 01/01, 01/04, 02/07 and
    /// 01/10.
    /// </summary>
    private static DateOnly DayOfYear(int index, int count) => new DateOnly(2020, 1, 1).AddDays(index * 366 / count);

    /// <summary>A gem's frame runs through two turns, so every spot is listed once for each.</summary>
    private static Dictionary<int, double[]> Sparkles(BakedGem gem) => Enumerable
        .Range(0, 2 * TracedCut.Layers)
        .Where(frame => (frame + gem.Id.Length) % LayersBetweenSparkles == 0)
        .ToDictionary(
            frame => frame,
            frame => Pair(gem.Cut.BrightestSpot(frame % TracedCut.Layers) * ReferenceSize / 2, digits: 1));

    /// <summary>The stone's colour, deepened until it can be read on white and can carry white text.</summary>
    private static Vector3 Ink(Pigment pigment)
    {
        var tone = 0.5f;
        // The weights add up to 1 and favour green, which looks brightest. The test on tone ends
        // the search for a colour that never falls to 0.44.
        while (tone > 0 && Vector3.Dot(pigment.At(tone), new Vector3(0.25f, 0.67f, 0.08f)) > 0.44f)
            tone -= 0.02f;
        return pigment.At(tone);
    }

    private static Vector3 AverageColour(BakedGem gem)
    {
        // Takes the first layer only and leaves out partly covered edge pixels. At least one pixel
        // must be fully covered, since Aggregate throws on an empty list.
        var colours = gem.Cut.Shades[0].Where(shade => shade.Coverage == 1).Select(gem.Pigment.Paint).ToList();
        return colours.Aggregate(Vector3.Add) / colours.Count;
    }

    /// <summary>
    /// Expects channels from 0 to 1, two hex digits each. The fraction is cut off, so 0.5 gives
    /// 127, or 7F.
    /// </summary>
    private static string Html(Vector3 colour) =>
        $"#{(int)(colour.X * 255):X2}{(int)(colour.Y * 255):X2}{(int)(colour.Z * 255):X2}";

    /// <summary>
    /// Rounds after widening to double, so that 0.1f is written as 0.1 and not with its stray
    /// digits.
    /// </summary>
    private static double[] Pair(Vector2 point, int digits) =>
        [Math.Round(point.X, digits), Math.Round(point.Y, digits)];

    /// <summary>
    /// Names are serialized to be quoted and escaped, but the second value goes in as it is and
    /// must already be JSON.
    /// </summary>
    private static string Members(IEnumerable<(string Name, string Json)> members) =>
        string.Join(",\n    ", members.Select(member => $"{Json(member.Name, Text)}: {member.Json}"));

    private static string Json<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);
}
