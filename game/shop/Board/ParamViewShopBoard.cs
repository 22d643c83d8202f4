/*
 * Describes the shop's content as nested parameters for its header, its two tabs and its grid.
 * Default builds a fresh set on each read, and Tab makes both buttons alike but for their id and
 * caption. ShopBoardController relies on the order as well as the ids: it selects tab 0 or 1 by
 * position when it appears, then tells sale from collection by ShopTabId.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of the views inside a <see cref="ShopBoardView"/>.</summary>
public sealed record ParamViewShopBoard : ParamView
{
    /// <summary>The button id of the tab of themes on sale, which comes first.</summary>
    public const string ShopTabId = "shop";

    public static ParamViewShopBoard Default => new()
    {
        ParamViewShopHeader = ParamViewShopHeader.Default,
        ParamViewTabSelector = ParamViewTabSelector.Default with
        {
            CustomizeId = "ShopTabs",
            BackgroundColorTop = ThemeRole.Well.Default(),
            BackgroundColorBottom = ThemeRole.Well.Default(),
            ParamViewTabButtons = [Tab(ShopTabId), Tab("collection")],
        },
        ParamViewShopCollection = new(),
    };

    public string CustomizeId { get; init; } = "";
    public required ParamViewShopHeader ParamViewShopHeader { get; init; }
    public required ParamViewTabSelector ParamViewTabSelector { get; init; }
    public required ParamViewShopCollection ParamViewShopCollection { get; init; }

    /// <summary>
    /// The id completes the caption's key, so "shop" reads sort.themes.tab.shop, and a new id needs
    /// a text of its own.
    /// </summary>
    private static ParamViewTabButton Tab(string id) => ParamViewTabButton.Default with
    {
        ButtonId = id,
        CustomizeId = "ShopTab",
        TextLocKey = $"sort.themes.tab.{id}",
        TextFontStyleOn = "LinealBold",
        TextFontStyleOff = "LinealBold",
        TextHorizontalPaddingRatio = 0.8f,
        ButtonColorTop = ThemeRole.Secondary.Default(),
        ButtonColorBottom = ThemeRole.Secondary.Default(),
        ButtonOnTextColor = ThemeRole.SecondaryText.Default(),
        ButtonOffTextColor = ThemeRole.MutedText.Default(),
    };
}
