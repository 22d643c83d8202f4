namespace Korva.Engine.Input;

/// <summary>The keys that edit text. Characters arrive as typed text, so letters are here only for shortcuts.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Escape,
    A,
    C,
    V,
    X,
}

/// <summary>The keys held while another is pressed.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}
