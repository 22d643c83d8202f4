using Korva.Engine.Input;

namespace Korva.Engine.UI;

/// <summary>A control that reports clicks and has no look of its own.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
