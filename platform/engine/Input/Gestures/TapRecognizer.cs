/*
 * Counts touches that are short, still and close together, and reports on the release that reaches
 * TapsRequired. The time of the last press or release is kept in _lastChange, so Elapsed is the
 * gap when a touch begins and its length when it ends.
 */
using Korva.Engine.Timing;

namespace Korva.Engine.Input;

/// <summary>Recognises one short touch that stays in place, or several in quick succession.</summary>
public sealed class TapRecognizer : GestureRecognizer
{
    private const float LongestTouch = 0.4f;
    private const float LongestGap = 0.35f;
    private const float Reach = 20;

    private int _taps;
    private bool _isTouched;
    private Vector2 _origin;
    private double _lastChange;

    public int TapsRequired { get; set; } = 1;

    private double Elapsed => Clock.UnscaledTime - _lastChange;

    internal override void OnPress(Vector2 position)
    {
        if (Elapsed > LongestGap || Vector2.Distance(position, _origin) > Reach)
            Reset();

        (_isTouched, _origin, _lastChange) = (true, position, Clock.UnscaledTime);
    }

    internal override void OnMove(Vector2 position)
    {
        if (Vector2.Distance(position, _origin) > Reach)
            Reset();
    }

    internal override void OnRelease(Vector2 position)
    {
        _taps = _isTouched && Elapsed <= LongestTouch ? _taps + 1 : 0;
        (_isTouched, _lastChange) = (false, Clock.UnscaledTime);
        if (_taps < TapsRequired)
            return;

        Recognize(GestureState.Ended, position);
        // The count restarts even if a rival had the touch. With two taps required, a third quick
        // tap counts as the first of a new pair.
        Reset();
    }

    internal override void Reset()
    {
        base.Reset();
        (_taps, _isTouched) = (0, false);
    }
}
