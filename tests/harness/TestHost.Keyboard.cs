using Korva.Engine.Input;

namespace Korva.Harness;

/// <summary>The simulated keyboard. Every action runs the frame that delivers it.</summary>
public sealed partial class TestHost
{
    /// <summary>Types into whatever has the focus, one character after the other.</summary>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            Host.Keyboard.Type(character.ToString());
        Frame();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Host.Keyboard.Press(key, modifiers);
        Frame();
    }
}
