namespace Korva.Engine.Input;

/// <summary>The layouts that a soft keyboard can be asked for.</summary>
public enum KeyboardType
{
    Default,
    EmailAddress,
}

/// <summary>What the system is told about the field being edited.</summary>
/// <param name="Area">The field's place in the world, beside which an input method shows its candidates.</param>
/// <param name="IsSecret">Whether the system must neither suggest nor remember what is typed.</param>
public readonly record struct TextEntryRequest(Rect Area, KeyboardType Keyboard, bool IsSecret, bool IsMultiline);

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

/// <summary>The text entry of a host without a window. Its clipboard is its own.</summary>
public sealed class NoTextEntry : ITextEntry
{
    public string Clipboard { get; set; } = "";

    public void Start(TextEntryRequest request) { }

    public void Stop() { }
}
