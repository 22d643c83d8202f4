using Korva.Engine.Input;
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>Takes the pointer's events and passes on those that fall on its target, whatever lies in between.</summary>
public sealed class SceneObjectDetector : Selectable, IPointerClickHandler
{
    private readonly List<SceneObject> _results = [];
    private SceneObject? _target;
    private SceneObject? _pressed;
    private Action? _callback;

    /// <summary>The callback runs after each click that reached the target.</summary>
    public void SetSelectable(SceneObject? target, Action? callback) => (_target, _callback) = (target, callback);

    public void CleanTarget() => SetSelectable(null, null);

    public override void OnPointerEnter(PointerEvent pointer) => Forward(PointerEventKind.Enter, pointer);

    public override void OnPointerExit(PointerEvent pointer) => Forward(PointerEventKind.Exit, pointer);

    public override void OnPointerDown(PointerEvent pointer) => _pressed = Forward(PointerEventKind.Down, pointer);

    public override void OnPointerUp(PointerEvent pointer)
    {
        var pressed = _pressed;
        _pressed = null;
        if (Forward(PointerEventKind.Up, pointer) is not null)
            return;

        // The pointer slid off the target without leaving the mask: a button must still be let go, with no click.
        pressed?.Send(PointerEventKind.Exit, pointer);
        pressed?.Send(PointerEventKind.Up, pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var beganOnTarget = FindReceiver(PointerEventKind.Click, pointer.PressPosition) is not null;
        if (beganOnTarget && Forward(PointerEventKind.Click, pointer) is not null)
            _callback?.Invoke();
    }

    private SceneObject? Forward(PointerEventKind kind, PointerEvent pointer)
    {
        var receiver = FindReceiver(kind, pointer.Position);
        receiver?.Send(kind, pointer);
        return receiver;
    }

    /// <summary>The first handler under the point that is reached by way of the target.</summary>
    private SceneObject? FindReceiver(PointerEventKind kind, Vector2 point)
    {
        if (_target is not { Transform: var target })
            return null;

        Raycaster.HitsAt(point, _results);
        return _results
            .Where(hit => hit != Object && hit.Transform.IsInside(target))
            .Select(hit => hit.FindHandler(kind))
            .FirstOrDefault(handler => handler is not null && handler != Object && target.IsInside(handler.Transform));
    }
}
