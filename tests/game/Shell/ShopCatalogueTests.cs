/*
 * Covers the shop's rules without its screens: which items are owned or for sale, and how long the
 * rewarded coins stay locked. Each test opens a TestHost and calls Boards.StartUp, then adds the
 * component under test to the scene before calling its static Init. Time comes from the host's
 * WallClock, so the cool-down is stepped forward by hand.
 */
using Korva.Lumiva.Tests.Gameplay;
using static Korva.Lumiva.ShopItem.AcquisitionTypes;

namespace Korva.Lumiva.Tests.Shell;

/// <summary>What the shop gives, offers and makes the player wait for.</summary>
public sealed class ShopCatalogueTests
{
    [Fact]
    public void Free_items_are_given_and_owned_ones_are_listed_newest_first()
    {
        using var host = new TestHost();
        Boards.StartUp();
        // This id is in neither list below. It stays owned and is counted, but cannot be shown as
        // a theme.
        UserProgression.SetAcquiriedShopItems([new("withdrawn")]);
        ShopItem[] items =
        [
            Theme("a", GiveImmediatly), Theme("b", GiveImmediatly), Theme("c", BuyWithCoin), Theme("d", BuyWithCoin),
            Theme("e", Premium), new() { Id = "plain", AcquisitionType = GiveImmediatly, Preview = "" },
        ];
        new SceneObject("Shop").Add(new ShopItemsManager { ShopItemsLists = [new("first", items), new("other", [])] });

        // The name matches neither list, yet the results below come from "first".
        ShopItemsManager.Init("unknown");
        ShopItemsManager.AcquireItem("c");
        // The item was already given for free, so acquiring it again must neither duplicate it nor
        // move it to the front.
        ShopItemsManager.AcquireItem("a");

        Assert.Equal(["c", "b", "a", "withdrawn"], UserProgression.Data.AcquiredShopItems.Select(item => item.Id));
        // The count is c, b, a and the withdrawn id. The free item that is no theme is not among
        // them.
        Assert.Equal(4, ShopItemsManager.GetAcquiredShopThemesCount());
        Assert.Equal(["c 0", "b 0", "a 0"], Print(ShopItemsManager.GetAcquiredShopThemes<ShopItem.ShopThemeData>()));
        Assert.Equal(["d 70"], Print(ShopItemsManager.GetBuyableShopThemes<ShopItem.ShopThemeData>()));
    }

    /// <summary>
    /// Seconds since 1970 outgrow a signed 32-bit number in January 2038, so the two years lie on
    /// either side of that limit.
    /// </summary>
    [Theory]
    [InlineData(2030)]
    [InlineData(2040)]
    public void The_cool_down_of_the_rewarded_coins_runs_out_also_beyond_32_bits_of_seconds(int year)
    {
        using var host = new TestHost();
        host.WallClock.Now = new DateTimeOffset(year, 1, 1, 0, 0, 0, TimeSpan.Zero);
        Boards.StartUp();
        new SceneObject("Ads").Add<AdManager>();
        AdManager.Init();
        Assert.Equal("0:00", Countdown());

        AdManager.ResetDelayBeforeNextShopExtraCoinsReward();

        Assert.Equal("10:00", Countdown());
        // Of 600 seconds 9 are left. The next step overshoots the end by one second, and the
        // countdown must stop at zero instead of going negative.
        host.WallClock.Advance(TimeSpan.FromSeconds(591));
        Assert.Equal("0:09", Countdown());
        host.WallClock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal("0:00", Countdown());
    }

    private static string Countdown() =>
        GameFlowManager.GetTimeDurationFormatedString(AdManager.GetDelayForShopExtraCoinsReward());

    private static ShopItemTheme Theme(string id, ShopItem.AcquisitionTypes type) =>
        new() { Id = id, ThemeId = id, AcquisitionType = type, CoinCost = 70, Preview = "brand/icon" };

    private static IEnumerable<string> Print(List<ShopItem.ShopThemeData> themes) =>
        themes.Select(theme => $"{theme.ThemeId} {theme.CoinCost}");
}
