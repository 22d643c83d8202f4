/*
 * Holds the look of the shop's footer: its background, its padding, its coin button and the ratios
 * from which ShopFooterView.SetLayout works out the heights. A ratio that is not set stays 0 and
 * takes up no room.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="ShopFooterView"/>. The ratios are of the safe area's height.</summary>
public sealed record ParamViewShopFooter : ParamView
{
    /// <summary>
    /// ShopFooterView.OnButtonClick compares with this id, so a button that carries another one is
    /// ignored.
    /// </summary>
    public const string GainGoldButtonId = "gainGold";

    /// <summary>
    /// The three ratios add up to 0.112: a safe area 800 high gives a footer of 89.6, before the
    /// inset below is added.
    /// </summary>
    public static ParamViewShopFooter Default => new()
    {
        CustomizeId = nameof(ShopFooterView),
        Padding = new(Left: 24, Right: 24),
        BackgroundColor = ThemeRole.Panel.Default(),
        ButtonsHeightRatio = 0.066f,
        ButtonsTopMarginRatio = 0.02f,
        ButtonsBottomMarginRatio = 0.026f,
        ParamGainGoldButton = ParamViewKorvaButtonBullet.Default with
        {
            ButtonId = GainGoldButtonId,
            CustomizeId = "ShopGainGold",
            ButtonWidth = new(46, Min: 220),
            ButtonFontStyle = "LinealBold",
            ButtonTextColor = ThemeRole.PrimaryText.Default(),
            ButtonTopColor = ThemeRole.PrimaryTop.Default(),
            ButtonBottomColor = ThemeRole.PrimaryBottom.Default(),
            EnableBullet = true,
        },
    };

    public string CustomizeId { get; init; } = "";
    public Color BackgroundColor { get; init; } = Color.Black;
    public float ButtonsHeightRatio { get; init; }
    public float ButtonsTopMarginRatio { get; init; }
    public float ButtonsBottomMarginRatio { get; init; }
    public required ParamViewKorvaButtonBullet ParamGainGoldButton { get; init; }
}
