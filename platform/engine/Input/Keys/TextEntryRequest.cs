namespace Korva.Engine.Input;

/// <summary>What the system is told about the field being edited.</summary>
/// <param name="Area">The field's place in the world, beside which an input method shows its candidates.</param>
/// <param name="IsSecret">Whether the system must neither suggest nor remember what is typed.</param>
public readonly record struct TextEntryRequest(Rect Area, KeyboardType Keyboard, bool IsSecret, bool IsMultiline);

/// <summary>The layouts that a soft keyboard can be asked for.</summary>
public enum KeyboardType
{
    Default,
    EmailAddress,
}
