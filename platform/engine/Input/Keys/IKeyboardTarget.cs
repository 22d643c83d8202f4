namespace Korva.Engine.Input;

/// <summary>Whatever can hold the keyboard's focus.</summary>
internal interface IKeyboardTarget
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnTyped(string text);

    /// <summary>An input method is still working on this text; empty when it has finished or given up.</summary>
    void OnComposing(string text);

    void OnFocusLost();
}
