/*
 * Adds the key and colour of a title to the text box data; ClassicKorvaTextBox reads the key again
 * whenever an error is cleared, and the colour only in SetLayout.
 */
using Korva.Engine.Input;
using Korva.Engine.Text;

namespace Korva.Components;

/// <summary>The data of a text box with a title.</summary>
public class ClassicKorvaTextBoxData(
    string titleLocKey, string? text, string placeholderLocKey, IFieldDelegate<KorvaTextBox> fieldDelegate,
    InputContentType contentType, KeyboardType keyboardType = KeyboardType.Default, int maxNumberOfCharacters = 0)
    : TextBoxData(text, placeholderLocKey, fieldDelegate, contentType, keyboardType, maxNumberOfCharacters)
{
    public string TitleLocKey { get; set; } = titleLocKey;
    public Color TitleColor { get; set; } = Color.Hex(0xFA246E);
}
