using Korva.Engine.Input;

namespace Korva.UI;

/// <summary>A scroll view inside another, which has the first claim on every drag.</summary>
public class KorvaNestedScrollRect : KorvaScrollRect
{
    private PointerEvent? _passedDrag;

    public KorvaScrollRect? ParentScroll { get; set; }

    /// <summary>False for a view that only passes drags on.</summary>
    private protected virtual bool DragsItself => true;

    private bool IsDraggingAbove =>
        ParentScroll is { IsDragging: true } or KorvaNestedScrollRect { IsDraggingAbove: true };

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        if (DragsItself)
            base.OnPotentialDrag(pointer);

        ParentScroll?.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        ParentScroll?.OnBeginDrag(pointer);
        if (IsDraggingAbove)
            _passedDrag = pointer;
        else if (DragsItself)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (IsDraggingAbove)
            ParentScroll?.OnDrag(pointer);
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        _passedDrag = null;
        if (IsDraggingAbove)
            ParentScroll?.OnEndDrag(pointer);
        else
            base.OnEndDrag(pointer);
    }

    protected override void OnDisabled()
    {
        // The end of the drag will not come through here any more, and the parent would wait for it for good.
        if (_passedDrag is { } pointer)
            OnEndDrag(pointer);

        base.OnDisabled();
    }
}
