namespace Korva.Lumiva;

/// <summary>One catalogue, in the order in which the shop lists it.</summary>
public sealed class ShopItemsList(string id, IReadOnlyList<ShopItem> items)
{
    public string Id => id;

    public int Count => items.Count;

    public IReadOnlyList<ShopItem> Items => items;

    public ShopItem this[int index] => items[index];

    /// <summary>Every catalogue of the content folder.</summary>
    public static IReadOnlyList<ShopItemsList> LoadAll() =>
        [.. ContentJson.Load("config/shop.json", ContentTypes.Default.EntryArray).Select(ToItems)];

    /// <exception cref="InvalidCastException">The item is of another type.</exception>
    public T GetItem<T>(int index) where T : ShopItem => (T)items[index];

    /// <exception cref="InvalidCastException">The item is of another type.</exception>
    public T? GetItem<T>(string itemId) where T : ShopItem => (T?)items.FirstOrDefault(item => item.Id == itemId);

    private static ShopItemsList ToItems(Entry entry) => new(entry.Id, entry.Themes);

    internal sealed record Entry(string Id, ShopItemTheme[] Themes);
}
