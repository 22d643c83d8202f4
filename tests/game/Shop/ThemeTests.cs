/*
 * Checks the shipped themes as a whole: their place in the shop, their legibility and the art
 * files behind them. The legibility tests run once per theme, with ids from Themes, and launch a
 * real game in which the theme was saved beforehand. Colours are then judged in two ways:
 * FaintLettering and LookAlikes compare the live theme's values, while DrawnContrast measures
 * pixels of a screenshot. The last two tests compare file names on disk with what the themes use.
 */
using Korva.Engine.Storage;
using Korva.Engine.Text;
using Korva.Gems;
using Korva.Loc;
using static Korva.Lumiva.ThemeRole;

namespace Korva.Lumiva.Tests.Shop;

/// <summary>What every shipped theme owes the player who saved up for it.</summary>
public sealed class ThemeTests
{
    /// <summary>
    /// Both limits are the lowest values that pass, since the queries below report only what is
    /// strictly smaller.
    /// </summary>
    private const float MinContrast = 4.5f;
    private const float MinGemDistance = 19;

    /// <summary>
    /// Each pair is a role for lettering and a role for the ground it is read on. A role drawn on
    /// several grounds needs a pair for each, as with PrimaryText on the top and the bottom colour.
    /// </summary>
    private static readonly (ThemeRole Type, ThemeRole Ground)[] Lettering =
    [
        (Text, Panel), (Text, Well), (MutedText, Panel), (MutedText, Well), (Accent, Panel), (Accent, Well),
        (PrimaryText, PrimaryTop), (PrimaryText, PrimaryBottom), (SecondaryText, Secondary), (HardText, Hard),
    ];

    public static TheoryData<string> Themes
    {
        get
        {
            // xUnit reads this property outside the test methods, so it needs a host of its own.
            // The ids are copied into the result before that host is disposed of.
            using var host = new TestHost();
            return [.. ThemeFile.LoadAll().Themes.Select(theme => theme.Id)];
        }
    }

    [Fact]
    public void Every_theme_is_in_the_catalogue_and_only_the_default_is_free()
    {
        using var game = Player.Launch();
        var (owned, onSale) =
            (ShopBoardController.GetShopCollectionDatas(false), ShopBoardController.GetShopCollectionDatas(true));
        var ids = owned.Concat(onSale).Select(cell => cell.ThemeId).ToList();
        var prices = onSale.ConvertAll(cell => cell.CoinCost);

        Assert.Equal(ThemeFile.DefaultThemeId, Assert.Single(owned).ThemeId);
        // Both sides are sorted but not made distinct, so a theme that the shop lacks, adds or
        // lists twice breaks the equality.
        Assert.Equal(UIThemeManager.Instance.ThemesList.Themes.Select(theme => theme.Id).Order(), ids.Order());
        // The shop must list its themes from cheap to dear, which makes the first price the
        // lowest. That one must equal the coins named by the first purchase tutorial.
        Assert.Equal(prices.Order(), prices);
        Assert.Equal(GameFlowManager.GetCoinsAmountForFirstShopPurchaseTutorial(), prices[0]);
        // A name still holding the start of its key is taken as missing from the texts.
        Assert.All(ids, id => Assert.DoesNotContain("sort.themes", $"sort.themes.name.{id}".Localized()));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Text_can_be_read_and_gems_told_from_each_other_and_from_their_tube(string themeId)
    {
        // The theme is saved in the prepare step, before the game starts, so that start-up itself
        // puts it on.
        using var game = Player.Launch(level: 12, prepare: _ => UserProgression.SetCurrentTheme(themeId));
        var picture = game.Host.Capture(density: 0.5f);
        // The tube's colour is taken from the drawn picture, at the target of the solution's first
        // move. The test relies on that tube being empty: a gem there would be measured in its
        // place.
        var emptyTube = picture.At(game.PointOfTube(game.Solution[0].To));
        var gems = UIThemeManager.GetCurrentTheme().SlotArtDataPalette.SlotArts
            .Select(art => ((SlotArtDataGem)art).GetGemInfos())
            .ToList();

        Assert.Equal(12, gems.DistinctBy(gem => gem.Shape).Count());
        // Faults are gathered before asserting, so one failure names every bad pair of the theme
        // with its value. ToList runs the lazy queries here, while the theme is live.
        var faults = FaintLettering().Concat(LookAlikes(gems, emptyTube)).ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void Text_on_what_is_dimmed_can_still_be_read(string themeId)
    {
        using var game = Player.Launch(level: 12, density: 1, prepare: host =>
        {
            UserProgression.SetCurrentTheme(themeId);
            // With the last free reward set to the host's present time, the coin button shows a
            // countdown; the check for a colon below confirms that it does.
            UserProgression.SetShopExtraCoinsRewardLastTime(host.WallClock.Now.ToUnixTimeSeconds());
        });

        game.Tap("profile");
        var mutedMusic = SceneGraph.Current.FindAll<Label>().Single(one => one.Text == "settings.music".Localized());
        // InRange needs an upper end: 21 is white on black by the usual WCAG formula, (1 + 0.05) /
        // 0.05.
        Assert.InRange(DrawnContrast(game.Screenshot($"settings-{themeId}"), mutedMusic), MinContrast, 21);
        game.Tap("close");
        game.Tap("coins");
        var countdown = game.Shop.Footer.GainGoldButton.Button.TextComponent;
        Assert.Contains(':', countdown.Text);
        Assert.InRange(DrawnContrast(game.Screenshot($"countdown-{themeId}"), countdown), MinContrast, 21);
    }

    [Fact]
    public void The_gems_that_ship_are_those_of_the_themes()
    {
        using var host = new TestHost();
        var used = Resources.List("themes")
            .SelectMany(file => ThemeFile.Read(Path.GetFileNameWithoutExtension(file)).Gems);
        // The gem's key is the file name up to its first underscore or dot, so "a_b.png" and
        // "a.png" both count as "a".
        var shipped = Resources.List("bundles/gems").Select(file => Path.GetFileName(file).Split('_', '.')[0]);

        // The equality works both ways: a gem that a theme names must ship, and one that no theme
        // names must not.
        Assert.Equal(used.Distinct().Order(), shipped.Distinct().Order());
    }

    [Fact]
    public void A_theme_pieces_its_tubes_from_each_of_its_pieces_once()
    {
        using var host = new TestHost();
        foreach (var theme in ThemeFile.LoadAll().Themes)
        {
            var tubes = theme.StackArtDataTube;
            var folder = Resources.PathOf($"art/{ThemeFile.Read(theme.Id).Tubes}");
            // No Distinct here: a piece used twice, or in two of the three lists, would appear
            // twice and fail against the folder's files.
            string[] drawn = [.. tubes.TopSprites.Concat(tubes.MiddleSprites).Concat(tubes.BottomSprites)
                .Select(sprite => sprite.Name).Order()];
            // Only files whose name up to the first dash is top, middle or bottom are pieces;
            // other drawings in the folder are ignored.
            string[] pieces = [.. Directory.GetFiles(folder, "*.svg").Select(Path.GetFileNameWithoutExtension)
                .OfType<string>().Where(name => name.Split('-')[0] is "top" or "middle" or "bottom").Order()];

            Assert.Equal(pieces, drawn);
        }
    }

    /// <summary>The strongest contrast along a label's middle line with the ground at its right end.</summary>
    private static float DrawnContrast(Picture picture, Label label)
    {
        var area = label.RectTransform.WorldRect;
        // Takes one sample per unit of width, at half the label's height. The last sample stands
        // for the ground, so no letter may reach the right end. A label narrower than one unit
        // gives no samples, and Max then throws.
        var line = Enumerable.Range(0, (int)area.Width)
            .Select(x => picture.At(new Vector2(area.Left + x, area.Center.Y)))
            .ToList();
        return line.Max(pixel => pixel.ContrastWith(line[^1]));
    }

    /// <summary>
    /// Reads the colours of the theme that is live when the query is enumerated, not when the
    /// method is called.
    /// </summary>
    private static IEnumerable<string> FaintLettering() =>
        from pair in Lettering
        let contrast = pair.Type.Live().ContrastWith(pair.Ground.Live())
        where contrast < MinContrast
        select $"{pair.Type} on {pair.Ground}: {contrast:f2}";

    private static IEnumerable<string> LookAlikes(List<GemInfos> gems, Color tube)
    {
        // The tube joins the list as one more colour. Each entry is compared only with those after
        // it, so no pair comes twice: 12 gems and the tube make 13 entries and 78 pairs.
        List<(string Name, Color Color)> colors = [.. gems.Select(gem => (gem.Key, gem.AvgColor)), ("the tube", tube)];
        return
            from one in colors.Index()
            from other in colors.Skip(one.Index + 1)
            let distance = one.Item.Color.DistanceTo(other.Color)
            where distance < MinGemDistance
            select $"{one.Item.Name} and {other.Name}: {distance:f0}";
    }
}
