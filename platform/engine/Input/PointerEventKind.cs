namespace Korva.Engine.Input;

/// <summary>The pointer's events, one for each handler interface.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    PotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
