/*
 * Describes the good and the bad look of a message. Error is a copy of Info with some values
 * replaced, so a change to Info's margins, text, button label or spacing reaches both.
 */
namespace Korva.Lumiva;

/// <summary>The look of a <see cref="PopupMessageView"/>.</summary>
public sealed record ParamViewPopupMessage : ParamViewPopupOneButton
{
    public static ParamViewPopupMessage Info => new()
    {
        Padding = PopupLook.Margins(top: 124, bottom: 26),
        Puppet = PopupLook.Puppet("gift"),
        TextParams = PopupLook.Text(size: 23),
        ButtonLocKey = "popup.ok",
        ButtonTopSpacing = PopupLook.Scaled(16),
    };

    /// <summary>
    /// PopupsTheme ties the Warning id to the same Hard and HardText roles, so change the colours
    /// in both places.
    /// </summary>
    public static ParamViewPopupMessage Error => Info with
    {
        CustomizeId = PopupsTheme.Warning,
        Puppet = PopupLook.Puppet("oops"),
        ButtonTextColor = ThemeRole.HardText.Default(),
        ButtonTopColor = ThemeRole.Hard.Default(),
        ButtonBottomColor = ThemeRole.Hard.Default(),
    };

    public float ButtonTopSpacing { get; init; } = 24;
}
