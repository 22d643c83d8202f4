/*
 * Collects the sizes, the reset button's colours and the nested looks of the settings screen.
 * Default fills them all in, with separate widths for phones and tablets, and takes the looks of
 * the settings and the footer from their own Default.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The panels of a <see cref="PopupProfileView"/> and its reset button, in shares of its size.</summary>
public sealed record ParamViewPopupProfile : ParamView
{
    /// <summary>
    /// The reset button's roles are the ones that PopupsTheme lists under "PopupProfileView", so
    /// the two must be changed together.
    /// </summary>
    public static ParamViewPopupProfile Default => new()
    {
        CustomizeId = nameof(PopupProfileView),
        SettingsWidthRatio = new(Phone: 0.88f, Tablet: 0.66f),
        ButtonsWidthRatio = new(Phone: 0.66f, Tablet: 0.44f),
        ButtonsHeightRatio = 0.058f,
        ButtonsSpacingRatio = 0.04f,
        ParamViewClosableBoardHeader = new()
        {
            Background = Sprite.Load("game/header-bar"),
            TitleParamViewText = PopupLook.Title("settings.title", 28),
            CloseParamViewIconButton = ParamViewProfileSettings.PlainIconButton("close", "icons/close"),
            CloseButtonMarginRatio = 0.125f,
        },
        ParamViewProfileSettings = ParamViewProfileSettings.Default,
        ParamViewProfileFooter = ParamViewProfileFooter.Default,
        ResetButtonTextColor = ThemeRole.SecondaryText.Default(),
        ResetButtonTopColor = ThemeRole.Secondary.Default(),
        ResetButtonBottomColor = ThemeRole.Secondary.Default(),
    };

    public string CustomizeId { get; init; } = "";
    /// <summary>
    /// A share of the width: at 0.88 a phone view 400 wide gets 352.
    /// </summary>
    public required UIUtils.DeviceVariableSize SettingsWidthRatio { get; init; }
    public required UIUtils.DeviceVariableSize ButtonsWidthRatio { get; init; }
    /// <summary>
    /// Stays 0 unless it is set, so a record made without Default has to give its own share.
    /// </summary>
    public float ButtonsHeightRatio { get; init; }
    public float ButtonsSpacingRatio { get; init; }
    public required ParamViewClosableBoardHeader ParamViewClosableBoardHeader { get; init; }
    public required ParamViewProfileSettings ParamViewProfileSettings { get; init; }
    public required ParamViewProfileFooter ParamViewProfileFooter { get; init; }
    /// <summary>
    /// Holds the style's name as text; nameof keeps it in step if the member is renamed.
    /// </summary>
    public string ResetButtonFontStyle { get; init; } = nameof(FontStyle.White);
    public Color ResetButtonTextColor { get; init; }
    /// <summary>
    /// Default gives top and bottom the same role, so the button shows one flat colour.
    /// </summary>
    public Color ResetButtonTopColor { get; init; }
    public Color ResetButtonBottomColor { get; init; }
}
