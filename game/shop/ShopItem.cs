namespace Korva.Lumiva;

/// <summary>Something that the shop sells.</summary>
public class ShopItem
{
    /// <summary>An item that the player owns, as the save holds it.</summary>
    public readonly record struct AcquiredItem(string Id);
}
