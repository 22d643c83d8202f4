namespace Korva.Engine.Input;

/// <summary>
/// What the pointer is doing, in world coordinates. The pointer system uses one instance for all its events, so a
/// handler copies what it wants to keep.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>0 for the first touch, which is what the mouse stands for.</summary>
    public int PointerId { get; init; }

    public PointerButton Button { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The movement that led to this event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>
    /// How far the wheel asks to scroll, in logical units; y is positive when it turns away from the user.
    /// </summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>True from just after the beginning of a drag has been sent until its end has been.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The front-most object under the pointer.</summary>
    public SceneObject? Hit { get; set; }
}
