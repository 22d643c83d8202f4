namespace Korva.Lumiva;

/// <summary>What one cell of the shop's grid shows.</summary>
public sealed class ShopCellData : ShopItem.ShopThemeData
{
    /// <summary>Whether the theme is on sale, owned, or owned and in use.</summary>
    public enum Types
    {
        Shop = 0,
        Acquired = 1,
        Selected = 2,
    }

    public Types Type { get; set; }

    /// <summary>The record's position in its list.</summary>
    public int Index { get; set; }
}
