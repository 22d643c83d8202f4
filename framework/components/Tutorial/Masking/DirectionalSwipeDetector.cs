using Korva.Engine.Input;

namespace Korva.UI;

/// <summary>Turns a drag on its object into one of four directions, at most once a gesture.</summary>
public sealed class DirectionalSwipeDetector : Component, IDragHandler, IEndDragHandler
{
    private Vector2 _swipeDelta;
    private bool _swipeDetectedDuringCurrentGesture;

    /// <summary>The side towards which a swipe goes.</summary>
    public enum Direction
    {
        Top = 0,
        Bottom = 1,
        Right = 2,
        Left = 3,
    }

    /// <summary>Hears of swipes.</summary>
    public interface IListener
    {
        void OnSwipeDetected(Direction direction);
    }

    public IListener? Listener { get; set; }

    /// <summary>The squared distance that a drag must exceed to be a swipe.</summary>
    public float SwipeDetectionSqrLimit { get; set; } = 2500;

    public void OnDrag(PointerEvent pointer)
    {
        _swipeDelta += pointer.Delta;
        if (_swipeDetectedDuringCurrentGesture || _swipeDelta.LengthSquared() <= SwipeDetectionSqrLimit)
            return;

        _swipeDetectedDuringCurrentGesture = true;
        Listener?.OnSwipeDetected(DirectionOf(_swipeDelta));
    }

    public void OnEndDrag(PointerEvent pointer) =>
        (_swipeDelta, _swipeDetectedDuringCurrentGesture) = (Vector2.Zero, false);

    private static Direction DirectionOf(Vector2 delta)
    {
        if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            return delta.Y > 0 ? Direction.Top : Direction.Bottom;

        return delta.X > 0 ? Direction.Right : Direction.Left;
    }
}
