namespace Korva.Components;

/// <summary>Accepts a password that is long enough and not blank.</summary>
public sealed class PasswordFieldDelegate : TextFieldDelegate
{
    private const int ShortestPassword = 6;

    protected override string? FindErrorKey(string text, TextBoxData data) =>
        string.IsNullOrWhiteSpace(text) || text.Length < ShortestPassword ? "error.password.must.be.longer" : null;
}
