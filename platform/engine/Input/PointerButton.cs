namespace Korva.Engine.Input;

/// <summary>The buttons of a pointer. A touch counts as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
