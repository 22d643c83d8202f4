namespace Korva.Lumiva;

/// <summary>A number that moves in a straight line to a target; its owner steps it each frame.</summary>
public struct AnmFloat
{
    private float _previous;
    private float _ratioLeft;

    public float Target { get; set; }
    public float Current { get; set; }
    public float Duration { get; private set; }
    public readonly bool IsDone => _ratioLeft == 0;

    public void Reset() => this = default;

    public void SetTarget(float newValue, float duration) =>
        (_previous, Target, Duration, _ratioLeft) = (Current, newValue, duration, 1);

    /// <summary>True for the step that overshoots the end; one that lands on it exactly gives false.</summary>
    public bool UpdateValue(float deltaTime)
    {
        if (_ratioLeft <= 0)
            return false;

        var ratio = Duration > 0 ? (_ratioLeft * Duration - deltaTime) / Duration : -1;
        _ratioLeft = MathF.Max(ratio, 0);
        Current = float.Lerp(Target, _previous, _ratioLeft);
        return ratio < 0;
    }
}
