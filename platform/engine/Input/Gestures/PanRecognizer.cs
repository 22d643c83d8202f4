namespace Korva.Engine.Input;

/// <summary>Recognises a touch that moves, and follows it until it is lifted.</summary>
public sealed class PanRecognizer : GestureRecognizer
{
    // The mouse is the only touch there is.
    private const int Touches = 1;

    private Vector2? _origin;

    public int MaximumTouches { get; set; } = 1;

    /// <summary>How far the touch moves before it pans, in logical units.</summary>
    public float Threshold { get; set; } = PointerSystem.DragThreshold;

    /// <summary>The movement since the previous report, or for the first one since the press.</summary>
    public Vector2 Delta { get; private set; }

    internal override void OnPress(Vector2 position) => _origin = Touches <= MaximumTouches ? position : null;

    internal override void OnMove(Vector2 position)
    {
        if (_origin is not { } origin)
            return;

        Delta = position - (IsUnderWay ? Position : origin);
        if (IsUnderWay)
            Report(GestureState.Changed, position);
        else if (Delta.Length() >= Threshold)
            Recognize(GestureState.Began, position);
    }

    internal override void OnRelease(Vector2 position)
    {
        Delta = Vector2.Zero;
        if (IsUnderWay)
            Report(GestureState.Ended, position);
        Reset();
    }

    internal override void Reset()
    {
        base.Reset();
        _origin = null;
    }
}
