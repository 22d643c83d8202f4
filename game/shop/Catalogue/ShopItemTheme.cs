namespace Korva.Lumiva;

/// <summary>An item whose owner may select a theme.</summary>
public sealed class ShopItemTheme : ShopItem
{
    public required string ThemeId { get; init; }
}
