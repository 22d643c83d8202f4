using Korva.Loc;

namespace Korva.Components;

/// <summary>The base of the text boxes' validators, whose payload is the text as it was typed.</summary>
public abstract class TextFieldDelegate : IFieldDelegate<KorvaTextBox>
{
    public bool Verify(KorvaTextBox field, out string error)
    {
        var errorKey = FindErrorKey(field.Input.Text, field.Data);
        error = errorKey.Localized();
        return errorKey is null;
    }

    public string GetPayload(KorvaTextBox field) => field.Input.Text;

    /// <summary>The key of what is wrong with the text; null when it is acceptable.</summary>
    protected abstract string? FindErrorKey(string text, TextBoxData data);
}
