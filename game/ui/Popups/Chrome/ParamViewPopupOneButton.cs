/*
 * Holds what PopupOneButtonView.Init copies into its parts; the button's key is localized there,
 * not here.
 */
using Korva.Components;
using Korva.Engine.Rendering;

namespace Korva.Lumiva;

/// <summary>The puppet, the text and the button of a <see cref="PopupOneButtonView{P, I}"/>.</summary>
public abstract record ParamViewPopupOneButton : ParamView
{
    public string CustomizeId { get; init; } = PopupsTheme.OneButton;
    public required Sprite Puppet { get; init; }
    public required ParamViewText TextParams { get; init; }
    public required string ButtonLocKey { get; init; }
    /// <summary>
    /// Init passes this and the three colours to ApplyTheme, beside the theme ids button_fontStyle,
    /// button_text, button_buttonTop and button_buttonBottom.
    /// </summary>
    public string ButtonFontStyle { get; init; } = PopupLook.HeavyFont;
    public Color ButtonTextColor { get; init; } = ThemeRole.PrimaryText.Default();
    public Color ButtonTopColor { get; init; } = ThemeRole.PrimaryTop.Default();
    public Color ButtonBottomColor { get; init; } = ThemeRole.PrimaryBottom.Default();
}
