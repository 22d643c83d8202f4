namespace Korva.Lumiva;

/// <summary>The text keys and the colours of a <see cref="ConfirmationPopupView"/>.</summary>
/// <param name="TintColor">The colour of the panel; a transparent one leaves the panel as it is.</param>
public sealed record ConfirmationData(
    string TitleTextKey,
    string CancelButtonTextKey,
    string ValidateButtonTextKey,
    Color TextColor,
    Color TopColor,
    Color BottomColor,
    Color TintColor);
