namespace Korva.Engine.Input;

/// <summary>
/// The system's side of typing: its input method, its soft keyboard if it has one, and its clipboard.
/// </summary>
public interface ITextEntry
{
    string Clipboard { get; set; }

    bool HasSoftKeyboard => false;

    void Start(TextEntryRequest request);

    void Stop();
}
