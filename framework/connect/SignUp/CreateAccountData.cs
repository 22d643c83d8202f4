using Korva.UI;

namespace Korva.Connect;

/// <summary>The header, the form and the links of the sign-up screen.</summary>
public readonly record struct CreateAccountData
{
    public KorvaConnectHeaderData HeaderData { get; init; }
    public FormViewData FormData { get; init; }
    public Action<KorvaButton>? SubmitButtonAction { get; init; }
    public Action? CguLinkAction { get; init; }
    public Action? PolicyLinkAction { get; init; }
}
