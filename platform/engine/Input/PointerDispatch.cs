/*
 * Brings a pointer event to the components of scene objects in two separate steps. FindHandler
 * climbs from an object through its parents until one has a component for the kind, and Send runs
 * the matching components of just the object it is given, without climbing. Both rely on
 * IsHandler, so an object that was found has something for Send to run, as long as nothing is
 * switched off in between.
 */
namespace Korva.Engine.Input;

/// <summary>Finds and runs the pointer handlers of scene objects. Only active, enabled components count.</summary>
public static class PointerDispatch
{
    /// <summary>The nearest object, from this one upwards, that handles the kind.</summary>
    public static SceneObject? FindHandler(this SceneObject start, PointerEventKind kind) =>
        start.Handles(kind) ? start : start.Transform.Parent?.Object.FindHandler(kind);

    /// <summary>Runs this object's own handlers in the order they were added. What one throws is logged.</summary>
    public static void Send(this SceneObject target, PointerEventKind kind, PointerEvent pointer)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            // Each component is checked only when its turn comes, so one that an earlier handler
            // has disabled is passed over. Each also has a guard of its own, so that a failure
            // does not cost the next one its turn. The static lambda gets its values as a tuple,
            // which avoids allocating a closure per call.
            var component = target.Components[i];
            if (IsHandler(component, kind))
                EngineLog.Guard(static to => Run(to.component, to.kind, to.pointer), (component, kind, pointer));
        }
    }

    private static bool Handles(this SceneObject target, PointerEventKind kind)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (IsHandler(target.Components[i], kind))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A trigger is judged by its listeners, any other component by its interfaces. A trigger that
    /// listens only for Click does not handle Down, so the search for a Down handler goes on to the
    /// parent. The pairs of kind and interface must match those in Run: a kind added only here
    /// would end the search at an object where nothing then runs.
    /// </summary>
    private static bool IsHandler(Component component, PointerEventKind kind) =>
        component.IsActiveAndEnabled && (component is EventTrigger trigger ? trigger.Handles(kind) : kind switch
        {
            PointerEventKind.Enter => component is IPointerEnterHandler,
            PointerEventKind.Exit => component is IPointerExitHandler,
            PointerEventKind.Down => component is IPointerDownHandler,
            PointerEventKind.Up => component is IPointerUpHandler,
            PointerEventKind.Click => component is IPointerClickHandler,
            PointerEventKind.PotentialDrag => component is IPotentialDragHandler,
            PointerEventKind.BeginDrag => component is IBeginDragHandler,
            PointerEventKind.Drag => component is IDragHandler,
            PointerEventKind.EndDrag => component is IEndDragHandler,
            PointerEventKind.Scroll => component is IScrollHandler,
            _ => false,
        });

    private static void Run(Component component, PointerEventKind kind, PointerEvent pointer)
    {
        // A pair without a case is dropped silently, with no exception to show that it was
        // forgotten.
        switch (kind, component)
        {
            // Takes a trigger whatever the kind, since Raise picks out the listeners for it.
            case (_, EventTrigger trigger):
                trigger.Raise(kind, pointer);
                break;
            case (PointerEventKind.Enter, IPointerEnterHandler handler):
                handler.OnPointerEnter(pointer);
                break;
            case (PointerEventKind.Exit, IPointerExitHandler handler):
                handler.OnPointerExit(pointer);
                break;
            case (PointerEventKind.Down, IPointerDownHandler handler):
                handler.OnPointerDown(pointer);
                break;
            case (PointerEventKind.Up, IPointerUpHandler handler):
                handler.OnPointerUp(pointer);
                break;
            case (PointerEventKind.Click, IPointerClickHandler handler):
                handler.OnPointerClick(pointer);
                break;
            case (PointerEventKind.PotentialDrag, IPotentialDragHandler handler):
                handler.OnPotentialDrag(pointer);
                break;
            case (PointerEventKind.BeginDrag, IBeginDragHandler handler):
                handler.OnBeginDrag(pointer);
                break;
            case (PointerEventKind.Drag, IDragHandler handler):
                handler.OnDrag(pointer);
                break;
            case (PointerEventKind.EndDrag, IEndDragHandler handler):
                handler.OnEndDrag(pointer);
                break;
            case (PointerEventKind.Scroll, IScrollHandler handler):
                handler.OnScroll(pointer);
                break;
        }
    }
}
