using Korva.Engine.Timing;
using Korva.Engine.Tweening;
using Korva.Utility;

namespace Korva.Components;

/// <summary>
/// Lifts its object while a text box is edited, so that the box stays above the soft keyboard. The object's resting
/// place is local y 0.
/// </summary>
public sealed class KeyboardScroller : Component
{
    private KorvaTextBox? _lastOpener;

    /// <summary>The duration of each move, in seconds.</summary>
    public float Speed { get; init; } = 0.2f;

    public bool IsKeyboardOpenedOnce { get; private set; }

    public static int GetKeyboardHeight() =>
        (int)(Host.Current.Services.Device.SoftKeyboardHeight / DeviceUtility.ScaleFactor);

    public static float InOutSine(float t) => Ease.InOutSine.Evaluate(t);

    /// <param name="target">What must stay clear of the keyboard; the box itself when left out.</param>
    public void AddInputField(KorvaTextBox input, RectTransform? target = null, float topMargin = 0)
    {
        input.Input.Selected += _ => Restart(ScrollKeyboardOn(input, target ?? input.RectTransform, topMargin));
        input.Input.EditEnded += _ => Restart(ScrollKeyboardOff(input));
    }

    public IEnumerable<Wait> ScrollKeyboardOn(KorvaTextBox input, RectTransform target, float topMargin)
    {
        CheckComponentPlacement(modifyOpenedOnce: true);
        _lastOpener = input;
        if (!Host.Current.Services.TextEntry.HasSoftKeyboard)
        {
            SetLocalYPos(0);
            yield break;
        }

        while (GetKeyboardHeight() <= 0)
            yield return Wait.NextFrame;

        var restingBottom = target.Position.Y - target.Pivot.Y * target.Rect.Height - Transform.LocalPosition.Y;
        foreach (var wait in MoveTo(() => LiftFor(restingBottom, topMargin)))
            yield return wait;
    }

    public IEnumerable<Wait> ScrollKeyboardOff(KorvaTextBox input)
    {
        if (input != _lastOpener)
            yield break;

        _lastOpener = null;
        foreach (var wait in MoveTo(() => 0))
            yield return wait;
    }

    public void SetLocalYPos(float y) => Transform.LocalPosition = Transform.LocalPosition with { Y = y };

    public void CheckComponentPlacement(bool modifyOpenedOnce) => IsKeyboardOpenedOnce |= modifyOpenedOnce;

    private static float LiftFor(float restingBottom, float topMargin) =>
        Math.Max(0, topMargin - DeviceUtility.Height / 2 + GetKeyboardHeight() - restingBottom);

    private void Restart(IEnumerable<Wait> steps)
    {
        this.StopRoutines();
        this.StartRoutine(steps);
    }

    /// <summary>Eases to a height, and starts over from where it is whenever that height changes.</summary>
    private IEnumerable<Wait> MoveTo(Func<float> destination)
    {
        var (from, to) = (Transform.LocalPosition.Y, destination());
        for (var time = 0f; time < Speed; time += Clock.DeltaTime)
        {
            if (destination() != to)
                (from, to, time) = (Transform.LocalPosition.Y, destination(), 0);

            SetLocalYPos(float.Lerp(from, to, InOutSine(time / Speed)));
            yield return Wait.NextFrame;
        }

        SetLocalYPos(to);
    }
}
