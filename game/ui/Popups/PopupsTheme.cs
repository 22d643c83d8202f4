/*
 * Links the colours of the popups to the roles of the theme. The constants are the ids that the
 * looks carry as CustomizeId, and Ids joins them to the name of a colour slot, so that
 * "PopupTitle.text" falls under Accent. A slot appears under one role, while a role may have
 * several entries, as Secondary does.
 */
namespace Korva.Lumiva;

/// <summary>Which colour of the theme each part of the popups takes.</summary>
public static class PopupsTheme
{
    public const string Title = "PopupTitle";
    public const string Text = "PopupText";
    public const string SmallPrint = "PopupSmallPrint";
    public const string Link = "PopupLink";
    public const string MainButton = "PopupMainButton";
    public const string CoinButton = "PopupCoinButton";
    public const string OneButton = "PopupOneButton";
    /// <summary>
    /// Stands for a whole message view, so its slots name the part as well:
    /// "PopupWarning.button_text".
    /// </summary>
    public const string Warning = "PopupWarning";
    public const string Icon = "PopupIcon";
    public const string Switch = "PopupSwitch";

    /// <summary>
    /// The profile and footer ids are written out as text, while their looks use nameof. Renaming
    /// one of those views means changing the text here too.
    /// </summary>
    public static IEnumerable<ThemeIds> Ids =>
    [
        new(ThemeRole.Accent, $"{Title}.text", $"{Switch}.iconToggleUp"),
        new(ThemeRole.Text, $"{Text}.text", $"{Icon}.icon", $"{Switch}.iconToggleDown"),
        new(ThemeRole.MutedText, $"{SmallPrint}.text", $"{Link}.text"),
        new(ThemeRole.PrimaryTop, $"{MainButton}.buttonTop", $"{OneButton}.button_buttonTop"),
        new(ThemeRole.PrimaryBottom, $"{MainButton}.buttonBottom", $"{OneButton}.button_buttonBottom"),
        new(ThemeRole.PrimaryText, $"{MainButton}.text", $"{MainButton}.icon", $"{OneButton}.button_text"),
        new(ThemeRole.Secondary, $"{CoinButton}.buttonTop", $"{CoinButton}.buttonBottom"),
        new(ThemeRole.SecondaryText, $"{CoinButton}.text", $"{CoinButton}.icon"),
        new(ThemeRole.Hard, $"{Warning}.button_buttonTop", $"{Warning}.button_buttonBottom"),
        new(ThemeRole.HardText, $"{Warning}.button_text"),
        new(ThemeRole.Secondary, "PopupProfileView.resetButton_buttonTop", "PopupProfileView.resetButton_buttonBottom"),
        new(ThemeRole.SecondaryText, "PopupProfileView.resetButton_text"),
        new(ThemeRole.Panel, "ProfileFooterView.background"),
    ];
}
