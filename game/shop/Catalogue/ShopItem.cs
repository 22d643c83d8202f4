using System.Text.Json.Serialization;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>Something that the shop gives or sells.</summary>
public class ShopItem
{
    /// <summary>How an item is obtained. Items of type None or Premium are neither given nor offered.</summary>
    public enum AcquisitionTypes
    {
        None = 0,
        GiveImmediatly = 1,
        BuyWithCoin = 2,
        Premium = 3,
    }

    /// <summary>Unique within its list. The save stores it, so it must never change.</summary>
    public required string Id { get; init; }

    public AcquisitionTypes AcquisitionType { get; init; }

    public int CoinCost { get; init; }

    /// <summary>The name of the <see cref="BackgroundSprite"/>, which is not read until the shop opens.</summary>
    public required string Preview { get; init; }

    [JsonIgnore]
    public Sprite BackgroundSprite => Sprite.Load(Preview);

    /// <summary>An item that the player owns, as the save holds it.</summary>
    public readonly record struct AcquiredItem(string Id);

    /// <summary>What the catalogue tells the shop about a theme.</summary>
    public class ShopThemeData
    {
        public string Id { get; init; } = "";
        public Sprite? BackgroundSprite { get; init; }
        public string ThemeId { get; init; } = "";
        public int CoinCost { get; init; }
    }
}
