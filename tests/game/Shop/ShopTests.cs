/*
 * Plays the theme shop from the outside: tests launch a game, open the shop with the coin button
 * and then tap cells, tabs and pop-ups. Results are read from three sides, the visible cells, the
 * coins in the save and the logged events, so that screen and storage cannot drift apart
 * unnoticed. Apart from the tutorial test, the games start at level 12, past the shop tutorial of
 * level 6. OpenShop and OpenCollection lead to the two tabs, Own sets up ownership before launch,
 * and Cells turns the grid into short strings.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Particles;
using Korva.Engine.Rendering;
using Korva.Gems;
using Korva.Loc;

namespace Korva.Lumiva.Tests.Shop;

/// <summary>The theme shop, as a player uses it.</summary>
public sealed class ShopTests
{
    private static string CurrentTheme => UIThemeManager.GetCurrentTheme().Id;

    [Fact]
    public void The_tutorial_gives_exactly_the_price_of_the_first_theme()
    {
        using var game = Player.Launch(level: 6, coins: 0);
        game.Tap("coins");
        game.Wait(1);
        // While the tutorial runs, a click on a theme must do nothing, not even refuse it for lack
        // of coins.
        game.Host.Click(game.ScrollTo("dawn"));
        Assert.DoesNotContain("Not enough coins", game.Texts);
        Assert.Contains("<sprite=0> +100", game.Texts);

        game.Tap("gain-coins");

        // The tutorial's coins come without an ad. The button then falls back from 100 to the
        // usual 50.
        Assert.False(game.Host.AdNetwork.IsShowing);
        Assert.True(CoinsAreFlying(game));
        Assert.Contains("<sprite=0> +50", game.Texts);
        game.Wait(1);
        game.TapTheme("dawn");
        game.Tap("ok");
        // The balance is 0 + 100 - 100, so gift and price must change together.
        Assert.Equal(0, game.Save.UserVault.GoldCoinsCount);
        Assert.Equal(["dawn Selected", "default Acquired"], Cells(game));
        // Compares the whole sequence, so a repeated, missing or reordered shop event fails here.
        Assert.Equal(
            [
                "shop_tutorial:tutorial_start", "shop_tutorial:coin_counter_click",
                "shop_tutorial:gain_coins_button_click", "shop_tutorial:tutorial_end",
                "shop_collection:theme_selected:dawn",
            ],
            game.Host.GameAnalytics.DesignEvents.Where(name => name.StartsWith("shop_")));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_shop_that_is_sold_out_shows_no_cell_and_warns_of_nothing()
    {
        using var game = Player.Launch(level: 12);
        // Buys out the shop before it is first opened, so that it has to build itself from an
        // empty list.
        foreach (var theme in ShopBoardController.GetShopCollectionDatas(shopView: true))
            ShopItemsManager.AcquireItem(theme.Id);

        game.Tap("coins");

        Assert.IsType<ShopBoardController>(game.Screen);
        Assert.Empty(Cells(game));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_theme_too_dear_is_refused_on_its_own_cell_only()
    {
        // One coin short of the 250 that forest costs.
        using var game = OpenShop(coins: 249);

        game.TapTheme("forest");

        Assert.Equal("forest", Assert.Single(game.ShopCells, cell => cell.NoCoinOblong.Object.IsActive).Data.ThemeId);
        Assert.Contains("Not enough coins", game.Texts);
        Assert.Equal((249, "default"), (game.Save.UserVault.GoldCoinsCount, CurrentTheme));
        // Scrolling on must not carry the refusal over to another cell.
        game.ScrollTo("marble");
        Assert.DoesNotContain("Not enough coins", game.Texts);
    }

    [Fact]
    public void A_double_click_buys_once_and_a_drag_buys_nothing()
    {
        using var game = OpenShop(coins: 5000);
        // Both drags begin on a cell. The sideways one must not count as a tap, and the upright
        // one must scroll the grid instead of buying.
        game.Host.Drag(game.ScrollTo("dawn"), new Vector2(90, 0));
        game.Host.Drag(game.ScrollTo("forest"), new Vector2(0, 60));
        game.Wait(3);
        Assert.True(game.ShopGrid.GetScrollPosY() > 30);
        Assert.Equal(5000, game.Save.UserVault.GoldCoinsCount);

        // The position is taken before the first click, because both clicks have to land on the
        // same spot even if the cell is gone by then.
        var desert = TestHost.CenterOf(game.ScrollTo("desert"));
        game.Host.Click(desert);
        game.Tap(desert);
        game.DoubleTap("ok");
        game.Wait(3);

        // 5000 less 400 once. Neither the second click nor the doubled "ok" may charge again.
        Assert.Equal(4600, game.Save.UserVault.GoldCoinsCount);
        Assert.Single(game.EventsNamed("buy_theme"));
        Assert.Equal(["desert Selected", "default Acquired"], Cells(game));
    }

    /// <summary>
    /// After half a second the loader is up and nothing is paid. After three the message is shown,
    /// and 300 - 250 = 50 coins and the theme are already saved. The theme is merely owned then,
    /// not yet selected.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 300, "default Selected")]
    [InlineData(3, 50, "forest Acquired, default Selected")]
    public void Dying_under_the_loader_costs_nothing_and_at_the_message_loses_nothing(
        float seconds, int coinsLeft, string collection)
    {
        using var game = OpenShop(coins: 300);
        game.Host.Click(game.ScrollTo("forest"));
        game.Wait(seconds);
        // Makes sure that the kill falls into the intended phase; without it a change in timing
        // could make both cases test the same moment.
        Assert.Equal(coinsLeft < 300, game.Screen is PopupMessageController);

        game.Relaunch(kill: true);
        OpenCollection(game);
        game.Wait(1);

        Assert.Equal((coinsLeft, collection), (game.Save.UserVault.GoldCoinsCount, string.Join(", ", Cells(game))));
        Assert.Empty(game.Host.Problems);
    }

    [Theory]
    [InlineData(DeviceKind.Phone, "de", "default")]
    [InlineData(DeviceKind.Phone, "ja", "dawn")]
    [InlineData(DeviceKind.Tablet, "en", "sea")]
    public void A_player_who_owns_everything_is_told_so(DeviceKind device, string language, string theme)
    {
        using var game = Player.Launch(level: 12, device: device, language: language, density: 1, prepare: _ =>
        {
            // Takes the ids from the first shop list, so a newly added theme is owned here as
            // well.
            Own([.. ShopItemsList.LoadAll()[0].Items.Select(item => item.Id)]);
            UserProgression.SetCurrentTheme(theme);
        });
        var notice = "sort.themes.shop.soldout".Localized();
        OpenCollection(game);
        // Remembers where a cell was in the collection. The same point is tapped later in the
        // empty shop, where no leftover cell may react and change the theme.
        var cell = TestHost.CenterOf(game.ScrollTo("neon"));
        Assert.DoesNotContain(notice, game.Texts);

        game.Tap("tab-shop");
        game.Wait(1);
        game.Tap(cell);
        // Tapping the tab that is already open must leave the notice in place.
        game.Tap("tab-shop");
        game.Wait(1);

        game.Screenshot($"shop-sold-out-{device}-{language}".ToLowerInvariant());
        Assert.Contains(notice, game.Texts);
        Assert.Equal((0, theme), (game.ShopCells.Count, CurrentTheme));
        Assert.False(game.ShopGrid.ScrollBar.Object.IsActive);
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void A_half_played_level_comes_back_in_the_new_look()
    {
        using var game = Player.Launch(level: 12, prepare: _ => Own("neon"));
        game.Play(3);
        var (board, screen) = (game.Board, game.Screen);
        OpenCollection(game);
        game.TapTheme("neon");
        // Going to neon and back leaves the look as it was, so closing the shop must return to the
        // very same screen object.
        game.TapTheme("default");
        game.Tap("close");
        Assert.Same(screen, game.Screen);

        OpenCollection(game);
        game.DoubleTap(TestHost.CenterOf(game.ScrollTo("neon")));
        // A doubled close must not start the level twice. Two starts are expected in total: the
        // launch and the one rebuild in the new look.
        game.DoubleTap("close");

        Assert.Equal(2, game.EventsNamed("level_start").Count());
        Assert.NotSame(screen, game.Screen);
        // The screen is new but the three moves are kept.
        Assert.Equal(board, game.Board);
        Assert.Equal("neon", SortController.Instance.BoardView.ImageBackground.Sprite?.Name);
        var shown = SceneGraph.Current.FindAll<Gem>().Select(gem => gem.ID).ToHashSet();
        // An empty set is a subset of anything, so the check below would pass without any gems on
        // the board.
        Assert.NotEmpty(shown);
        Assert.Subset(ThemeFile.Read("neon").Gems.ToHashSet(), shown);
        game.Relaunch();
        Assert.Equal(("neon", board), (CurrentTheme, game.Board));
        Assert.Empty(game.Host.Problems);
    }

    [Fact]
    public void Coins_fly_only_after_a_reward_whose_cool_down_survives_a_relaunch()
    {
        using var game = OpenShop(coins: 7);
        // An ad closed early gives no coins and starts no cool-down, which is why the next tap can
        // open an ad at once.
        game.Tap("gain-coins");
        game.CloseAdEarly();
        Assert.False(CoinsAreFlying(game));

        game.Tap("gain-coins");
        game.WatchAd();
        Assert.True(CoinsAreFlying(game));
        // 7 + 50, shown as soon as the reward is given.
        Assert.Equal("57", game.Shop.Content.HeaderView.ResourceButtonView.Text.Text);

        game.Relaunch(kill: true);
        game.Tap("coins");
        // Moves the clock to 75 seconds before the end, whatever has passed since the reward, so
        // the countdown must read 1:15.
        game.Host.WallClock.Advance(TimeSpan.FromSeconds(AdManager.GetDelayForShopExtraCoinsReward() - 75));
        game.Host.Frame(0);
        Assert.Contains("1:15", game.Texts);
        // During the cool-down the button must not open an ad, although it is clicked directly.
        game.Host.Click(game.Shop.Footer.GainGoldButton);
        Assert.False(game.Host.AdNetwork.IsShowing);

        game.Host.WallClock.Advance(TimeSpan.FromSeconds(75));
        game.Host.Frame();
        Assert.Contains("<sprite=0> +50", game.Texts);
        game.Tap("gain-coins");
        Assert.True(game.Host.AdNetwork.IsShowing);
    }

    [Theory]
    [InlineData(true, 57)]
    [InlineData(false, 7)]
    public void The_ad_for_coins_tells_whether_it_earned_them(bool watched, int coins)
    {
        using var game = Player.Launch(level: 12, coins: 7);
        var outcomes = new List<bool>();

        // Starts the flow without opening the shop, so the callback is the one thing that reports
        // the outcome. It must come exactly once, and the cool-down must start just when coins
        // were earned.
        GameFlowManager.StartFlowGiveShopExtraCoins(outcomes.Add);
        if (watched)
            game.WatchAd();
        else
            game.CloseAdEarly();

        Assert.Equal([watched], outcomes);
        Assert.Equal(coins, game.Save.UserVault.GoldCoinsCount);
        Assert.Equal(watched, AdManager.GetDelayForShopExtraCoinsReward() > 0);
    }

    [Fact]
    public void The_loader_and_the_coins_draw_over_the_shop_after_many_switches()
    {
        using var game = Player.Launch(level: 12, coins: 100, prepare: _ => Own("sea"));
        OpenCollection(game);

        // Repeated switches are meant to bring out views or draw orders that pile up. The last
        // round, i = 19, ends on the default theme.
        for (var i = 0; i < 20; i++)
            game.TapTheme(i % 2 == 0 ? "sea" : "default");
        game.Tap("tab-shop");
        // The click comes without a wait, so that the loader is still on the screen when the draw
        // order is compared.
        game.Host.Click(game.ScrollTo("dawn"));

        var loader = Assert.Single(SceneGraph.Current.FindAll<FullScreenTransition>());
        var coins = game.Shop.Content.Object.GetAllInChildren<ParticleRenderer>();
        // Loader and coin particles are compared alike; a result above zero means drawn later than
        // the shop's canvas, and so on top of it.
        Assert.All(
            [loader.Canvas, .. coins],
            (Renderer over) => Assert.True(Renderer.CompareDrawOrder(over, game.Shop.MainViewCanvas) > 0));
        // Without this the comparison would hold for the particles even if there were none.
        Assert.NotEmpty(coins);
        Assert.Single(SceneGraph.Current.FindAll<ShopBoardView>());
    }

    [Fact]
    public void The_scroll_position_outlives_a_reload_as_far_as_the_new_list_reaches()
    {
        using var game = OpenShop(coins: 1500);
        var (footer, grid) = (game.Shop.Footer.RectTransform.WorldRect, game.ShopGrid.RectTransform.WorldRect);
        // The grid must end exactly where the footer begins, so that no cell hides behind it.
        Assert.Equal(footer.Top, grid.Bottom, tolerance: 0.01f);
        game.TapTheme("marble");
        game.Tap("ok");

        // With just two owned themes the list fits, so the old scroll position has to fall back to
        // zero and the bar has to go.
        Assert.Equal(0, game.ShopGrid.GetScrollPosY());
        Assert.Equal((false, 0), (game.ShopGrid.ScrollBar.Object.IsActive, game.ShopGrid.ScrollBar.Value));

        // Makes the collection long enough to scroll. Changing tabs afterwards brings the new
        // items into the grid.
        Array.ForEach(["dawn", "forest", "sea", "neon"], ShopItemsManager.AcquireItem);
        game.Tap("tab-shop");
        game.Tap("tab-collection");
        game.ScrollTo("default");
        game.Wait(1);
        var position = game.ShopGrid.GetScrollPosY();
        // Selecting a theme reloads the list but must keep the place.
        game.TapTheme("default");
        Assert.Equal(position, game.ShopGrid.GetScrollPosY(), tolerance: 0.5f);
        Assert.InRange(game.ShopGrid.ScrollBar.Value, 0.5f, 1);

        // A tap on the open tab, in contrast, goes back to the top.
        game.Tap("tab-collection");
        game.Wait(0.6f);
        Assert.Equal(0, game.ShopGrid.GetScrollPosY());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_interrupted_swap_ends_on_the_last_tab_fully_shown(bool animated)
    {
        using var game = OpenShop(coins: 0);
        var group = game.ShopGrid.EnsureCanvasGroup();
        game.Tap("tab-collection");
        // Stops in the middle of the fade, when the grid is half transparent and takes no pointer
        // input. An interruption that left either state behind would make the shop unusable.
        game.Wait(0.05f);
        Assert.True(group is { Alpha: < 1, BlocksPointer: false });

        game.Shop.Content.TabSelector.SelectButton(0, animated);
        game.Wait(1);

        Assert.Equal((1, true), (group.Alpha, group.BlocksPointer));
        Assert.Equal("dawn Shop", Cells(game)[0]);
    }

    /// <summary>
    /// The expected widths agree with 28 units of margin and 14 between neighbours, rounded down.
    /// One cell in 614 gets 586, two in 615 get (615 - 42) / 2 = 286, and three in 1000 get (1000 -
    /// 56) / 3 = 314. A single unit more than 614 thus changes the number of cells on a phone.
    /// </summary>
    [Theory]
    [InlineData(DeviceKind.Phone, 614, 586)]
    [InlineData(DeviceKind.Phone, 615, 286)]
    [InlineData(DeviceKind.Phone, 700, 329)]
    [InlineData(DeviceKind.Tablet, 400, 179)]
    [InlineData(DeviceKind.Tablet, 1000, 314)]
    [InlineData(DeviceKind.Tablet, 2000, 648)]
    public void A_line_holds_one_to_three_cells(DeviceKind device, float gridWidth, float cellWidth)
    {
        using var host = new TestHost(device);
        var grid = ShopCollectionView.CreateInstance(ShopCollectionView.Template, new(), null);
        grid.RectTransform.Pin(Anchor.Center, new Vector2(gridWidth, 600));

        grid.ComputeItemSizes();

        Assert.Equal(new Vector2(cellWidth, cellWidth / 1.76f), grid.ItemSizeFor(grid, default));
    }

    private static Player OpenShop(int coins)
    {
        var game = Player.Launch(level: 12, coins: coins);
        game.Tap("coins");
        return game;
    }

    private static void OpenCollection(Player game)
    {
        game.Tap("coins");
        game.Tap("tab-collection");
    }

    /// <summary>
    /// Sets the list of owned items as a whole instead of adding to it. Meant for the prepare
    /// callback, before the game starts.
    /// </summary>
    private static void Own(params string[] itemIds) =>
        UserProgression.SetAcquiriedShopItems([.. itemIds.Select(id => new ShopItem.AcquiredItem(id))]);

    /// <summary>
    /// One string per cell in the order of the grid, for example "dawn Selected", so a comparison
    /// checks order and state together.
    /// </summary>
    private static List<string> Cells(Player game) =>
        [.. game.ShopCells.Select(cell => $"{cell.Data.ThemeId} {cell.Data.Type}")];

    /// <summary>
    /// Looks for live particles, because an effect object can exist without emitting anything.
    /// </summary>
    private static bool CoinsAreFlying(Player game) => game.Shop.Content.Object
        .GetAllInChildren<ResourceCollectParticleSystem>()
        .Any(effect => effect.ResourceIconSystem.Particles.Length > 0);
}
