using Korva.Engine.Timing;
using Korva.UI;

namespace Korva.Connect;

/// <summary>A call to the back end as the player sees it: a ring turns and, usually, input is blocked.</summary>
internal sealed class PendingRequest
{
    private readonly KorvaButton? _button;
    private readonly bool _blocksInput;

    private PendingRequest(KorvaButton? button, bool blocksInput) => (_button, _blocksInput) = (button, blocksInput);

    private bool IsRingTurning => _button is { IsDestroyed: false, LoadingRingComponent.IsAnimating: true };

    public static PendingRequest Start(KorvaButton? button, bool blocksInput = true)
    {
        if (blocksInput)
            UIViewController.AddGlobalCatch();
        button?.StartLoading();
        return new PendingRequest(button, blocksInput);
    }

    /// <summary>The request of a button whose ring already turns, with input blocked.</summary>
    public static PendingRequest Resume(KorvaButton? button) => new(button, blocksInput: true);

    /// <summary>
    /// Lets the ring finish, frees the input and goes on, in this order. It also goes on when the button's screen has
    /// been closed in the meantime.
    /// </summary>
    public void Finish(Action next) => Routine.Start(FinishSteps(next));

    private IEnumerable<Wait> FinishSteps(Action next)
    {
        if (IsRingTurning)
            _button?.StopLoading();
        while (IsRingTurning)
            yield return Wait.NextFrame;

        // Later, this would take away the catcher of the transition that comes next.
        if (_blocksInput)
            UIViewController.CleanGlobalCatch();
        next();
    }
}
