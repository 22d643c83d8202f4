using Korva.Engine.Device;
using Korva.Engine.UI;

namespace Korva.Engine.Input;

/// <summary>
/// Turns what a host reports of the mouse, in world coordinates, into pointer events at the start of the next frame.
/// The left button is one touch: nothing hovers while it is up. A press sends enter, down and potential drag; a
/// release sends up, click, end of drag and exit.
/// </summary>
public sealed class PointerSystem
{
    /// <summary>How far a held pointer moves before it drags, in logical units.</summary>
    public const float DragThreshold = 10;

    /// <summary>How far one notch of the wheel scrolls, in logical units.</summary>
    public const float WheelStep = 100;

    private readonly Queue<Report> _reports = new();
    private readonly List<SceneObject> _hits = [];
    private readonly List<SceneObject> _hovered = [];
    private readonly PointerEvent _event = new();
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private bool _isDown;

    private enum Change
    {
        Press,
        Move,
        Release,
        Cancel,
        Wheel,
    }

    public static PointerSystem Current => Host.Current.Pointer;

    /// <summary>Whether a touch began in this frame, wherever it landed.</summary>
    public bool TouchBegan { get; private set; }

    public Vector2 Position => _event.Position;

    internal GestureSystem Gestures { get; } = new();

    public void Press(Vector2 position) => _reports.Enqueue(new Report(Change.Press, position));

    public void Move(Vector2 position) => _reports.Enqueue(new Report(Change.Move, position));

    public void Release(Vector2 position) => _reports.Enqueue(new Report(Change.Release, position));

    /// <summary>Ends the touch, if there is one, as if it had slid off everything first.</summary>
    public void Cancel() => _reports.Enqueue(new Report(Change.Cancel, default));

    public void Wheel(Vector2 position, Vector2 notches) =>
        _reports.Enqueue(new Report(Change.Wheel, position, notches));

    /// <summary>
    /// The front-most object that takes the pointer at a world point; none beyond the screen's edges.
    /// </summary>
    public SceneObject? HitAt(Vector2 position)
    {
        // A window can have bars beside the screen, where a view that slides away is unseen and not covered.
        if (!Screen.Current.WorldRect.Contains(position))
            return null;

        Raycaster.HitsAt(position, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    internal void RunFrame()
    {
        TouchBegan = false;
        Gestures.RunFrame();
        // The scene can move under a pointer that rests.
        if (_isDown && _reports.Count == 0)
            MoveTo(Position);

        while (_reports.TryDequeue(out var report))
        {
            Apply(report);
            // One touch begins per frame, so that what a tap has built or destroyed stands before the next tap.
            if (TouchBegan && _reports.TryPeek(out var next) && next.Change == Change.Press)
                return;
        }
    }

    private void Apply(Report report)
    {
        switch (report.Change)
        {
            case Change.Press when !_isDown:
                BeginTouch(report.Position);
                Gestures.Press(report.Position);
                break;
            case Change.Move when _isDown:
                MoveTo(report.Position);
                break;
            case Change.Release when _isDown:
                MoveTo(report.Position);
                EndTouch();
                Gestures.Release(report.Position);
                break;
            case Change.Cancel when _isDown:
                Hover(null);
                EndTouch();
                Gestures.Cancel();
                break;
            case Change.Wheel when !_isDown:
                Scroll(report.Position, report.Notches * WheelStep);
                Gestures.Wheel(report.Position, report.Notches.Y);
                break;
        }
    }

    private void BeginTouch(Vector2 position)
    {
        _isDown = TouchBegan = true;
        _event.Position = _event.PressPosition = position;
        _event.Delta = Vector2.Zero;
        var hit = HitAt(position);
        Hover(hit);
        _pressed = hit?.FindHandler(PointerEventKind.Down) ?? hit?.FindHandler(PointerEventKind.Click);
        _pressed?.Send(PointerEventKind.Down, _event);
        _dragged = hit?.FindHandler(PointerEventKind.Drag);
        _dragged?.Send(PointerEventKind.PotentialDrag, _event);
    }

    private void MoveTo(Vector2 position)
    {
        _event.Delta = position - _event.Position;
        _event.Position = position;
        Hover(HitAt(position));
        if (_event.Delta == Vector2.Zero)
            return;

        Gestures.Move(position);
        if (_dragged is null)
            return;

        if (!_event.IsDragging && Vector2.Distance(position, _event.PressPosition) >= DragThreshold)
            BeginDrag(_dragged);
        if (_event.IsDragging)
            _dragged.Send(PointerEventKind.Drag, _event);
    }

    private void BeginDrag(SceneObject dragged)
    {
        dragged.Send(PointerEventKind.BeginDrag, _event);
        _event.IsDragging = true;
        if (_pressed == dragged)
            return;

        _pressed?.Send(PointerEventKind.Up, _event);
        _pressed = null;
    }

    private void EndTouch()
    {
        _pressed?.Send(PointerEventKind.Up, _event);
        if (_pressed is not null && _event.Hit?.FindHandler(PointerEventKind.Click) == _pressed)
            _pressed.Send(PointerEventKind.Click, _event);
        if (_event.IsDragging)
            _dragged?.Send(PointerEventKind.EndDrag, _event);

        _isDown = _event.IsDragging = false;
        _pressed = _dragged = null;
        Hover(null);
    }

    private void Scroll(Vector2 position, Vector2 delta)
    {
        _event.Position = position;
        _event.ScrollDelta = delta;
        _event.Hit = HitAt(position);
        _event.Hit?.FindHandler(PointerEventKind.Scroll)?.Send(PointerEventKind.Scroll, _event);
        _event.ScrollDelta = Vector2.Zero;
        _event.Hit = null;
    }

    /// <summary>
    /// Makes the hit and its ancestors the hovered objects, telling those that stop or start being so.
    /// </summary>
    private void Hover(SceneObject? hit)
    {
        _event.Hit = hit;
        for (var i = 0; i < _hovered.Count;)
        {
            var hovered = _hovered[i];
            if (hit is not null && hit.Transform.IsInside(hovered.Transform))
            {
                i++;
                continue;
            }

            _hovered.RemoveAt(i);
            hovered.Send(PointerEventKind.Exit, _event);
        }

        for (var entered = hit; entered is not null; entered = entered.Transform.Parent?.Object)
        {
            if (_hovered.Contains(entered))
                continue;

            _hovered.Add(entered);
            entered.Send(PointerEventKind.Enter, _event);
        }
    }

    private readonly record struct Report(Change Change, Vector2 Position, Vector2 Notches = default);
}
