/*
 * Joins the catalogue with the player's saved list of items to tell which themes are owned and
 * which can be bought. The component registers itself on waking, and Init must then choose a
 * catalogue and load the saved items before anything is queried. Whatever is acquired goes through
 * AcquireItem, which updates the list in memory and the save together. The theme lists are built
 * anew on each call, so they show the state of that moment.
 */
namespace Korva.Lumiva;

/// <summary>
/// Knows the catalogue in use and what the player owns of it, newest first. The static operations work on the scene's
/// instance.
/// </summary>
public sealed class ShopItemsManager : Component, ITemplated<ShopItemsManager>
{
    private ShopItemsList? _shopItems;
    /// <summary>
    /// Newest first, with no id added twice by AcquireItem; the collection is shown in this order.
    /// </summary>
    private List<ShopItem.AcquiredItem> _acquiredItems = [];

    public static Template<ShopItemsManager> Template { get; } = new(nameof(ShopItemsManager), Build);

    public static ShopItemsManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no shop items manager.");

    public required IReadOnlyList<ShopItemsList> ShopItemsLists { get; init; }

    private ShopItemsList Catalogue => _shopItems ?? throw new InvalidOperationException("Init has not been called.");

    /// <summary>Picks the last catalogue with this id, or else the first of all, and gives its free items.</summary>
    public static void Init(string listId)
    {
        var lists = Instance.ShopItemsLists;
        // With no catalogue at all, the fallback to the first one throws.
        SetList(lists.LastOrDefault(list => list.Id == listId) ?? lists[0]);
        Instance._acquiredItems = UserProgression.GetAcquiriedShopItems();
        // Comes last, since it needs both the catalogue and the items already owned.
        Instance.InitInternal();
    }

    public static void SetList(ShopItemsList list) => Instance._shopItems = list;

    public static bool IsItemAcquired(IEnumerable<ShopItem.AcquiredItem> items, string itemId) =>
        items.Any(item => item.Id == itemId);

    public static void AcquireItem(string itemId)
    {
        var owned = Instance._acquiredItems;
        // Acquiring an item again neither moves it to the front nor writes the save.
        if (IsItemAcquired(owned, itemId))
            return;

        owned.Insert(0, new ShopItem.AcquiredItem(itemId));
        UserProgression.SetAcquiriedShopItems(owned);
    }

    public static ShopItemTheme? GetShopItemTheme(string itemId) => Instance.Catalogue.GetItem<ShopItemTheme>(itemId);

    /// <summary>
    /// Counts the saved items without looking them up in the catalogue.
    /// </summary>
    public static int GetAcquiredShopThemesCount() => Instance._acquiredItems.Count;

    public static List<T> GetBuyableShopThemes<T>() where T : ShopItem.ShopThemeData, new() =>
    [
        .. Instance.UnownedThemes(ShopItem.AcquisitionTypes.BuyWithCoin)
            .Select(theme => Describe<T>(theme, theme.CoinCost)),
    ];

    /// <summary>
    /// An owned id that the catalogue lacks is looked up as null, which OfType drops. The cost is 0
    /// because nothing is left to pay.
    /// </summary>
    public static List<T> GetAcquiredShopThemes<T>() where T : ShopItem.ShopThemeData, new() =>
    [
        .. Instance._acquiredItems
            .Select(owned => Instance.Catalogue.GetItem<ShopItem>(owned.Id))
            .OfType<ShopItemTheme>()
            .Select(theme => Describe<T>(theme, coinCost: 0)),
    ];

    public void InitInternal()
    {
        // The query reads the catalogue lazily and finishes each ownership check before the body
        // runs, so AcquireItem can insert into the owned list meanwhile. Free themes a and b end
        // up as b, a.
        foreach (var theme in UnownedThemes(ShopItem.AcquisitionTypes.GiveImmediatly))
        {
            EngineLog.Info($"ShopItemsManager: Giving free Shop item:{theme.Id}");
            AcquireItem(theme.Id);
        }
    }

    protected override void OnWake() => Host.State<State>().Instance = this;

    private static ShopItemsManager Build() => new SceneObject(nameof(ShopItemsManager))
        .Add(new ShopItemsManager { ShopItemsLists = ShopItemsList.LoadAll() });

    /// <summary>
    /// Reads the theme's BackgroundSprite, so this is where its preview gets loaded.
    /// </summary>
    private static T Describe<T>(ShopItemTheme theme, int coinCost) where T : ShopItem.ShopThemeData, new() => new()
    {
        Id = theme.Id,
        BackgroundSprite = theme.BackgroundSprite,
        ThemeId = theme.ThemeId,
        CoinCost = coinCost,
    };

    private IEnumerable<ShopItemTheme> UnownedThemes(ShopItem.AcquisitionTypes type) => Catalogue.Items
        .OfType<ShopItemTheme>()
        .Where(theme => theme.AcquisitionType == type && !IsItemAcquired(_acquiredItems, theme.Id));

    private sealed class State
    {
        public ShopItemsManager? Instance { get; set; }
    }
}
