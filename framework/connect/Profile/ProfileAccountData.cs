/*
 * Carries the profile screen's fixed contents from its controller to its view in one immutable
 * value. The player's own name, address and gem are not in it, as the view reads those from the
 * cached profile. A link action left null makes a tap on that link do nothing.
 */
using Korva.UI;

namespace Korva.Connect;

/// <summary>The texts, links and movements of the profile screen.</summary>
public readonly record struct ProfileAccountData
{
    public required KorvaConnectHeaderData HeaderData { get; init; }
    public required string CardCircleText { get; init; }
    public required string PrivacyLinkText { get; init; }
    public Action? PrivacyLinkAction { get; init; }
    public required string DeleteAccountLinkText { get; init; }
    public Action? DeleteAccountLinkAction { get; init; }
    public required string ChangePasswordLinkText { get; init; }
    public required string DisconnectLinkText { get; init; }
    public string? PuppetID { get; init; }
    public ButtonStyleData CardButtonStyle { get; init; }
    public UIAnimationPosition ShowPosition { get; init; }
    public UIAnimationPosition HidePosition { get; init; }
}
