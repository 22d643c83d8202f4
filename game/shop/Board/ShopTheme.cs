/*
 * Lists, for each theme role, the ids of the shop's and the screen transition's parts that take
 * its colour. An id joins a view's CustomizeId to the name of a part.
 */
namespace Korva.Lumiva;

/// <summary>Which colour of the theme each part of the shop takes, its loader and its way out included.</summary>
public static class ShopTheme
{
    /// <summary>
    /// The shop's ids must match the CustomizeId values in the Default parameters, which name the
    /// same roles; rename both together.
    /// </summary>
    public static IEnumerable<ThemeIds> Ids =>
    [
        new(ThemeRole.Accent, "ShopTitle.text"),
        new(ThemeRole.Well, "ShopTabs.backgroundTop", "ShopTabs.backgroundBottom"),
        new(ThemeRole.Secondary, "ShopTab.buttonTop", "ShopTab.buttonBottom"),
        new(ThemeRole.SecondaryText, "ShopTab.text_buttonOn"),
        new(ThemeRole.MutedText, "ShopTab.text_buttonOff"),
        new(ThemeRole.Panel, "ShopFooterView.background"),
        new(ThemeRole.PrimaryTop, "ShopGainGold.buttonTop"),
        new(ThemeRole.PrimaryBottom, "ShopGainGold.buttonBottom"),
        new(ThemeRole.PrimaryText, "ShopGainGold.text"),
        new(ThemeRole.Panel, "FullScreenTransition.colorTransition", "FullScreenTransition.loading_squareBackground"),
        new(ThemeRole.Scrim, "FullScreenTransition.loading_background"),
        new(ThemeRole.Text, "FullScreenTransition.loading_text"),
        new(ThemeRole.Accent, "FullScreenTransition.loading_frontRing"),
        new(ThemeRole.PanelRim, "FullScreenTransition.loading_backRing"),
    ];
}
