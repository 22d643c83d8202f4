namespace Korva.Engine.Input;

/// <summary>Told when the pointer comes over this object or anything below it, by a press or a slide.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Told when the pointer slides off this object and all below it, or is lifted from there.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of a press on this object, or on one below it that has no such handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the press that this object took ends, or is taken over by another object's drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when the press that this object took is released over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told of a press that would drag this object if the pointer moved.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

/// <summary>Told before the first step of a drag of this object.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Makes an object draggable, and is told of every step of the drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Told when a drag of this object ends, after the release's up and click.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Told when the wheel turns over this object, or over one below it that has no such handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
