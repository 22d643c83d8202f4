using Korva.Components;
using Korva.UI;

namespace Korva.Connect;

/// <summary>What the sign-in hub shows. The two lists describe the provider buttons, in the same order.</summary>
public readonly record struct SigninAccountData
{
    /// <summary>A rich text with the two links.</summary>
    public required string NewsletterTopText { get; init; }

    public required HyperlinkAction NewsletterCguLinkAction { get; init; }
    public required HyperlinkAction NewsletterPolicyLinkAction { get; init; }

    /// <summary>Ticked by a player who declines the newsletter.</summary>
    public required KorvaCheckbox NewsletterCheckboxField { get; init; }

    public required string AboveMailButtonText { get; init; }
    public required AccountCarouselData AccountCarouselData { get; init; }

    /// <summary>None hides the button that signs in by e-mail.</summary>
    public ButtonStyleData? EmailConnexionButtonStyle { get; init; }

    public required List<ButtonStyleData> ConnexionButtonStyles { get; init; }
    public required List<Action<KorvaButton>> ConnexionButtonActions { get; init; }
}
