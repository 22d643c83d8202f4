/*
 * Compares the typed text with the linked box's payload by plain string equality, so letter case
 * and spaces count, and two empty texts match.
 */
namespace Korva.Components;

/// <summary>Accepts exactly what the box's <see cref="TextBoxData.LinkedTextBox"/> holds.</summary>
public sealed class ConfirmPasswordFieldDelegate : TextFieldDelegate
{
    protected override string? FindErrorKey(string text, TextBoxData data)
    {
        var first = data.LinkedTextBox
            ?? throw new InvalidOperationException("A confirmation needs a linked text box.");
        return text == first.GetPayload() ? null : "error.not.like.first.password";
    }
}
