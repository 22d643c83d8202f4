using Korva.Engine.Input;
using Korva.Engine.Text;

namespace Korva.Components;

/// <summary>The content, validator and colours of a <see cref="KorvaTextBox"/>.</summary>
public class TextBoxData(
    string? text, string placeholderLocKey, IFieldDelegate<KorvaTextBox> fieldDelegate, InputContentType contentType,
    KeyboardType keyboardType = KeyboardType.Default, int maxNumberOfCharacters = 0)
{
    /// <summary>0 is no limit.</summary>
    public int MaxNumberOfCharacters { get; set; } = maxNumberOfCharacters;

    public string Text { get; set; } = text ?? "";
    public string PlaceholderLocKey { get; set; } = placeholderLocKey;
    public Color TextColor { get; set; } = Color.Hex(0x757575);
    public Color PlaceholderColor { get; set; } = Color.Hex(0xB0B0B0);
    public float TextboxHeight { get; set; } = 53;

    /// <summary>Whether the box has an icon button: the eye of a password.</summary>
    public bool HasIcon { get; set; }

    public Color IconColor { get; set; }
    public Color ErrorColor { get; set; } = Color.Hex(0xFA246E);
    public InputContentType ContentType { get; set; } = contentType;
    public KeyboardType KeyboardType { get; set; } = keyboardType;
    public IFieldDelegate<KorvaTextBox> FieldDelegate { get; set; } = fieldDelegate;

    /// <summary>The box that a confirmation must equal.</summary>
    public KorvaTextBox? LinkedTextBox { get; set; }

    public Action? OnTextSelection { get; set; }
    public Action? OnTextChange { get; set; }
}
