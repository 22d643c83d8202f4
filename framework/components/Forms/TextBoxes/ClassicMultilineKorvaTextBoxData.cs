using Korva.Engine.Text;

namespace Korva.Components;

/// <summary>The data of a text box with a title and many lines.</summary>
public sealed class ClassicMultilineKorvaTextBoxData(
    string titleLocKey, string? text, string placeholderLocKey, IFieldDelegate<KorvaTextBox> fieldDelegate,
    InputContentType contentType)
    : ClassicKorvaTextBoxData(titleLocKey, text, placeholderLocKey, fieldDelegate, contentType);
