using Korva.Engine.Timing;

namespace Korva.UI;

/// <summary>
/// Tells the second click of a double click from a new one, for what would otherwise be paid for or switched twice.
/// </summary>
public sealed class DoubleClickGuard(float seconds = DoubleClickGuard.DefaultSeconds)
{
    public const float DefaultSeconds = 0.25f;

    private object? _target;
    private double _time;

    /// <summary>
    /// Whether this click closely follows one on the same target. Repeats do not extend the pause, so someone who
    /// keeps clicking fast is still served.
    /// </summary>
    public bool IsRepeat(object target)
    {
        if (target.Equals(_target) && Clock.UnscaledTime - _time < seconds)
            return true;

        (_target, _time) = (target, Clock.UnscaledTime);
        return false;
    }
}
