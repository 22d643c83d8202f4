namespace Korva.Components;

/// <summary>Accepts any text that is not blank.</summary>
public sealed class RequiredTextFieldDelegate : TextFieldDelegate
{
    protected override string? FindErrorKey(string text, TextBoxData data) =>
        string.IsNullOrWhiteSpace(text) ? "required.info" : null;
}
