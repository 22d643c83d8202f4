/*
 * Moves its object up by tweening local y when a registered box is selected, and back to 0 when
 * editing ends. The last selected box is remembered, so the end of an earlier box's editing does
 * not lower the object under the new one.
 */
using Korva.Engine.Tweening;

namespace Korva.Components;

/// <summary>
/// A simpler <see cref="KeyboardScroller"/>, which takes the keyboard to cover the screen's lower half.
/// </summary>
public sealed class KeyboardScrolling : Component
{
    private const string OnId = "ScrollKeyboardOn";
    private const string OffId = "ScrollKeyboardOff";

    private KorvaTextBox? _lastOpener;

    /// <summary>The duration of each move, in seconds.</summary>
    public float Speed { get; init; } = 0.2f;

    public void AddInputField(KorvaTextBox input)
    {
        input.Input.Selected += _ => ScrollKeyboardOn(input);
        input.Input.EditEnded += _ => ScrollKeyboardOff(input);
    }

    public void ScrollKeyboardOn(KorvaTextBox input)
    {
        _lastOpener = input;
        // A box at y -100 that is 53 high, with this object at 0, gives -153, so the object moves
        // to local y 153.
        var bottom = input.Transform.Position.Y - input.RectTransform.Rect.Height - Transform.Position.Y;
        if (bottom >= 0)
            return;

        // A return to 0 that is still running would work against this move.
        Tweens.KillById(OffId);
        MoveTo(-bottom, input, OnId);
    }

    public void ScrollKeyboardOff(KorvaTextBox input)
    {
        if (input == _lastOpener)
            MoveTo(0, input, OffId);
    }

    private void MoveTo(float y, KorvaTextBox input, string id) =>
        Tweens.Sequence(input, id).Append(Transform.TweenLocalPositionY(y, Speed).WithEase(Ease.InOutSine));
}
