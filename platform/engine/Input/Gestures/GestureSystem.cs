/*
 * Passes touches, wheel turns and frames on to the recognisers through Each. A recogniser that
 * knows its gesture calls back into TryClaim, which decides whether it may report. Claims last
 * until the next press or wheel turn, so a pan that ended on a release can still block a tap on
 * that release.
 */
namespace Korva.Engine.Input;

/// <summary>Shows every touch, whatever it hits, to the enabled recognisers, in the order they were added.</summary>
public sealed class GestureSystem
{
    private readonly List<GestureRecognizer> _claimants = [];

    // Replaced rather than changed, because a recogniser's listener may add or remove one.
    private GestureRecognizer[] _recognizers = [];

    public static GestureSystem Current => Host.Current.Pointer.Gestures;

    public void Add(GestureRecognizer recognizer) => _recognizers = [.. _recognizers.Union([recognizer])];

    public void Remove(GestureRecognizer recognizer)
    {
        // The recogniser is reset without a report, even in the middle of a gesture.
        _recognizers = [.. _recognizers.Except([recognizer])];
        recognizer.Reset();
    }

    internal void Press(Vector2 position)
    {
        _claimants.Clear();
        Each(static (recognizer, at) => recognizer.OnPress(at), position);
    }

    internal void Move(Vector2 position) => Each(static (recognizer, at) => recognizer.OnMove(at), position);

    internal void Release(Vector2 position) => Each(static (recognizer, at) => recognizer.OnRelease(at), position);

    internal void Cancel() => Each(static (recognizer, _) => recognizer.Cancel(), 0);

    internal void Wheel(Vector2 position, float notches)
    {
        _claimants.Clear();
        Each(static (recognizer, turn) => recognizer.OnWheel(turn.position, turn.notches), (position, notches));
    }

    internal void RunFrame() => Each(static (recognizer, _) => recognizer.OnFrame(), 0);

    internal bool TryClaim(GestureRecognizer recognizer)
    {
        // Gestures under way count as well as claims: Wheel has just emptied the claims, yet a pan
        // in progress still blocks a zoom that is not its companion.
        if (!_claimants.Concat(_recognizers.Where(other => other.IsUnderWay)).All(recognizer.RunsWith))
            return false;

        _claimants.Add(recognizer);
        return true;
    }

    private void Each<T>(Action<GestureRecognizer, T> notify, T argument)
    {
        foreach (var recognizer in _recognizers)
        {
            // The loop keeps to the array it began with, so this looks in the current one to skip
            // a recogniser that a listener has just removed.
            if (recognizer.Enabled && Array.IndexOf(_recognizers, recognizer) >= 0)
                notify(recognizer, argument);
        }
    }
}
