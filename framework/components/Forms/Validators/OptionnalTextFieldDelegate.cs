namespace Korva.Components;

/// <summary>Accepts any text, also none.</summary>
public sealed class OptionnalTextFieldDelegate : TextFieldDelegate
{
    protected override string? FindErrorKey(string text, TextBoxData data) => null;
}
