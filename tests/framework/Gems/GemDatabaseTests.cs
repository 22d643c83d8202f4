/*
 * Checks how gem records, cut meshes and art are read through GemDB, first with small made-up data
 * and then with the shipped data. Resources.Provide puts a text in place of a resource and has to
 * come before the first access to GemDB, which keeps the outcome of its loading, even a failure.
 * The last test walks through all packs and requires complete art, names and sparkles for each
 * gem.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

public sealed class GemDatabaseTests
{
    /// <summary>
    /// Two records that differ on purpose: "order" lists them the other way round from "gemInfos",
    /// both share a date but only one is primary, and each leaves out fields that the other has.
    /// "mauve" is not a readable colour, and sparkle -1 lies before the first frame.
    /// </summary>
    private const string Database = """
        {
          "order": ["poire-b", "coeur-a-spare"],
          "gemInfos": {
            "coeur-a-spare": {
              "key": "coeur-a-spare", "name": "gem.ruby", "pack": "ostrel", "date": "29/02", "size": [70, 60, 1],
              "color_text": "#FF0000", "computed_avg_color": "mauve", "primary_for_date": false,
              "sparkles": { "-1": [9, 9], "0": [1, 1], "4": [10, -5] }
            },
            "poire-b": {
              "key": "poire-b", "name": "gem.jade", "pack": "ostrel", "date": "29/02", "size": [74, 74],
              "primary_for_date": true, "shadowOffset": [3, 3], "sparkles": {}
            }
          }
        }
        """;

    [Fact]
    public void Records_are_read_and_found_by_pack_and_by_date()
    {
        using var host = new TestHost();
        Resources.Provide(GemDB.DatabasePath, () => Database);

        var gem = GemDB.GetGemInfos("coeur-a-spare");

        // Shape and version come from the first two parts of the key, and the third number of the
        // size is dropped.
        Assert.Equal((ShapeType.coeur, "a", new Vector2(70, 60)), (gem.Shape, gem.Version, gem.Size));
        // A colour that cannot be read becomes Clear instead of failing the load.
        Assert.Equal((new Color(1, 0, 0), Color.Clear), (gem.Colors.Text, gem.AvgColor));
        Assert.Equal(("geminfo.month.february", "geminfo.species.corundum"), (gem.MonthKey, gem.SpeciesKey));
        // Shapes follow the "order" list, whereas the ids of a pack, on the next line, do not.
        Assert.Equal(["poire", "coeur"], PACK.ostrel.PerShape().Keys);
        Assert.Equal(["coeur-a-spare", "poire-b"], GemDB.Instance.GemIDsInPack("ostrel"));
        // Both gems have 29/02, and primary_for_date decides between them.
        Assert.Equal("poire-b", GemDB.Instance.BirthdateGem(month: 2, day: 29)?.Key);
        Assert.Null(GemDB.Instance.BirthdateGem(month: 2, day: 28));
        Assert.False(GemDB.GetGemInfos("poire-b").SparklesInfos.HasSparkle);
    }

    /// <summary>
    /// The window includes its start and excludes its end: for frame 4 it runs from 3.75 up to, but
    /// not including, 4.25. At -0.1 nothing shows, though frame 0 is less than a quarter away.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(3.7f, false)]
    [InlineData(3.75f, true)]
    [InlineData(4.25f, false)]
    [InlineData(5, false)]
    public void A_sparkle_shows_for_a_quarter_frame_on_either_side_of_its_own(float frame, bool shows)
    {
        using var host = new TestHost();
        Resources.Provide(GemDB.DatabasePath, () => Database);

        Assert.Equal(shows, GemDB.GetGemInfos("coeur-a-spare").SparklesInfos.IsSparkleOnFrame(frame, out _));
    }

    /// <summary>
    /// In turn: a key without a version, a number in place of a shape name, a size with one
    /// component, a month 29 and missing sparkles. One broken record fails the whole database.
    /// </summary>
    [Theory]
    [InlineData("\"key\": \"poire-b\"", "\"key\": \"poire\"")]
    [InlineData("\"key\": \"poire-b\"", "\"key\": \"9-b\"")]
    [InlineData("[74, 74]", "[74]")]
    [InlineData("29/02", "02/29")]
    [InlineData(", \"sparkles\": {}", "")]
    public void A_broken_record_fails_every_access(string sound, string broken)
    {
        using var host = new TestHost();
        Resources.Provide(GemDB.DatabasePath, () => Database.Replace(sound, broken));

        var failure = Assert.ThrowsAny<Exception>(() => GemDB.Instance);

        // The same exception object comes back, so the load is not tried again.
        Assert.Same(failure, Assert.ThrowsAny<Exception>(() => GemDB.Instance));
    }

    [Fact]
    public void A_cut_is_read_as_written_with_its_texture_centred_on_it()
    {
        using var host = new TestHost();
        Resources.Provide(
            "gems/meshes/carre.json", () => """{"vertices": [[0, 0], [0.5, -0.25], [-0.5, 0.25]], "triangles": [0, 2, 1]}""");

        var mesh = Assert.IsType<Mesh>(GemDB.GetShapeMesh(ShapeType.carre));

        Assert.Equal([Vector3.Zero, new(0.5f, -0.25f, 0), new(-0.5f, 0.25f, 0)], mesh.Vertices);
        // Each texture coordinate is the vertex plus 0.5 on both axes: (0.5, -0.25) becomes (1,
        // 0.25).
        Assert.Equal([new(0.5f), new(1, 0.25f), new(0, 0.75f)], mesh.Uvs);
        Assert.Equal([0, 2, 1], mesh.Triangles);
    }

    /// <summary>
    /// A release without a matching load is reported in the log and does not throw.
    /// </summary>
    [Fact]
    public void Releasing_what_is_not_held_is_logged()
    {
        using var host = new TestHost();

        GemDB.ReleaseGemTexture2DArray("coeur-a");
        GemDB.ReleaseGemSharedMaterial("coeur-b");

        Assert.Equal(
            [
                "Programming error: GemMaterial.ReleaseTexture gemID not found:coeur-a",
                "Programming error: GemMaterial.ReleaseShared gemID not found:coeur-b",
            ],
            host.Logged(LogLevel.Error));
    }

    [Fact]
    public void Every_shipped_gem_has_its_art_its_name_and_sparkles_that_repeat_in_the_second_turn()
    {
        using var host = new TestHost();
        host.StageGems();
        var gems = Enum.GetValues<PACK>().SelectMany(pack => pack.Gems()).ToList();
        var names = Resources.ReadText("texts/en/gems.json");

        // Also requires at least one gem for each shape; Order puts them in the order in which
        // GetValues lists them.
        Assert.Equal(Enum.GetValues<ShapeType>(), gems.Select(gem => gem.Shape).Distinct().Order());
        Assert.All(gems, gem =>
        {
            Assert.Equal(Gem.FramesPerTurn, GemDB.GetGemTexture2DArray(gem.Key)?.Layers);
            // Gives back what the line above took, so the textures of all gems are not held at
            // once.
            GemDB.ReleaseGemTexture2DArray(gem.Key);
            Assert.NotNull(GemDB.GetShadowSprite(gem.Key));
            Assert.NotNull(GemDB.GetGemEmbossSprite(gem.Key));
            Assert.NotNull(GemDB.GetShapeMesh(gem.Shape));
            Assert.Equal(1, GemDB.ColorForPaletteName(gem.PaletteColor).A);
            Assert.NotEmpty(gem.Origin);
            // The quotes keep a name from passing because it is part of a longer one.
            Assert.Contains($"\"{gem.Name}\"", names);
            Assert.NotEmpty(SparklesInTurn(gem, 0));
            Assert.Equal(SparklesInTurn(gem, 0), SparklesInTurn(gem, 1));
        });
    }

    /// <summary>
    /// Gives frames counted from the start of the given turn, so that the lists of two turns can be
    /// compared directly: the fourth frame is 3 in both.
    /// </summary>
    private static IEnumerable<(int Frame, Vector2 Spot)> SparklesInTurn(GemInfos gem, int turn)
    {
        for (var frame = 0; frame < Gem.FramesPerTurn; frame++)
        {
            if (gem.SparklesInfos.IsSparkleOnFrame(turn * Gem.FramesPerTurn + frame, out var spot))
                yield return (frame, spot);
        }
    }
}
