using Korva.Engine.Input;

namespace Korva.Engine.UI;

/// <summary>
/// The base of controls. It takes the presses on its object and below it, so that they go no further up, also while
/// it is not interactable.
/// </summary>
public abstract class Selectable
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Whether the control can be used.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsAwake)
                OnInteractableChanged();
        }
    } = true;

    /// <summary>The graphic that stands for the control: the one on its own object unless another is given.</summary>
    public Graphic? TargetGraphic
    {
        get => field ??= IsAttached ? Object.Get<Graphic>() : null;
        set;
    }

    public virtual void OnPointerEnter(PointerEvent pointer) { }

    public virtual void OnPointerExit(PointerEvent pointer) { }

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    protected virtual void OnInteractableChanged() { }
}
