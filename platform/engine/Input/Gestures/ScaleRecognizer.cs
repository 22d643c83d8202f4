using Korva.Engine.Timing;

namespace Korva.Engine.Input;

/// <summary>
/// Recognises zooming. A mouse cannot pinch, so its wheel does: the gesture ends when the wheel rests.
/// </summary>
public sealed class ScaleRecognizer : GestureRecognizer
{
    private const float ScalePerNotch = 1.1f;
    private const float RestTime = 0.25f;

    private double _lastTurn;

    /// <summary>By how much the scale has changed since the previous report.</summary>
    public float ScaleMultiplier { get; private set; } = 1;

    internal override void OnWheel(Vector2 position, float notches)
    {
        ScaleMultiplier = MathF.Pow(ScalePerNotch, notches);
        _lastTurn = Clock.UnscaledTime;
        if (IsUnderWay)
            Report(GestureState.Changed, position);
        else
            Recognize(GestureState.Began, position);
    }

    internal override void OnFrame()
    {
        if (!IsUnderWay || Clock.UnscaledTime - _lastTurn < RestTime)
            return;

        ScaleMultiplier = 1;
        Report(GestureState.Ended, Position);
        Reset();
    }
}
