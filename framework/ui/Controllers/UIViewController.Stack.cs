namespace Korva.UI;

// Presenting and dismissing.
public partial class UIViewController
{
    private bool _isBeingDismissed;
    private Action? _waitingDismissal;

    public UIViewController? PresentedViewController { get; internal set; }

    /// <summary>The controller that presents this one, or the tab container that holds it.</summary>
    public UIViewController? PresentingViewController { get; internal set; }

    /// <summary>Chooses the presentation controller when this controller is presented.</summary>
    public TransitioningDelegate? TransitioningDelegate { get; set; }

    /// <summary>The presentation controller that has presented this controller.</summary>
    public PresentationController? Presentation { get; private set; }

    /// <summary>True from the start of this controller's presentation until its end.</summary>
    internal bool IsArriving { get; set; }

    /// <summary>Shows a controller over this one. Without animation all of it happens inside this call.</summary>
    public void Present(UIViewController controller, bool animated = true, Action? callback = null)
    {
        if (controller.Presentation is not null)
        {
            EngineLog.Warning($"{controller.GetType().Name} is already presented");
            return;
        }

        controller.PresentingViewController = this;
        controller.Presentation = LoadPresentationController(controller);
        controller.Presentation.Present(animated, () =>
        {
            callback?.Invoke();
            controller.RunWaitingDismissal();
        });
    }

    /// <summary>
    /// Dismisses everything that is presented over this controller or, when nothing is, this controller. An animated
    /// dismissal of a controller that is still coming in waits until it has arrived.
    /// </summary>
    public void Dismiss(bool animated = true, Action? callback = null)
    {
        var top = this;
        while (top.PresentedViewController is { } above)
            top = above;
        if (top.Presentation is not { } presentation || top._isBeingDismissed)
        {
            EngineLog.Warning($"{top.GetType().Name} cannot be dismissed: it is not presented, or already leaving");
            return;
        }

        if (animated && top.IsArriving)
        {
            top._waitingDismissal += () => Dismiss(animated, callback);
            return;
        }

        top._isBeingDismissed = true;
        if (top != this)
            CloseGapBelow(presentation);
        presentation.Dismiss(animated, callback);
    }

    public PresentationController LoadPresentationController(UIViewController presented) =>
        presented.TransitioningDelegate?.PresentationController(presented, this) ?? new(presented, this);

    public void Appear(bool animated, Action? callback = null)
    {
        if (!IsViewLoaded)
            Load();
        SetActive(true);
        Play(animated ? ShowAnimation : null, () => callback?.Invoke());
    }

    /// <summary>Hides the main view, runs the callback and unloads the view, in this order.</summary>
    public void Disappear(bool animated, Action? callback = null) => Play(animated ? HideAnimation : null, () =>
    {
        SetActive(false);
        // The view is doomed before the callback, so that whatever that presents is not sorted above it.
        var leaving = MainView;
        leaving.Object.Destroy();
        callback?.Invoke();
        if (_mainView == leaving)
            Unload();
    });

    public void ReplaceGlobalCatchByTemporaryCatchViewOver() => AddGlobalCatch(OnTransitionClick);

    internal void LeaveStack()
    {
        PresentedViewController = PresentingViewController = null;
        Presentation = null;
        _isBeingDismissed = IsArriving = false;
        _waitingDismissal = null;
    }

    private static void Play(AnimationDelegate? animation, Action completion)
    {
        if (animation is null)
            completion();
        else
            animation(completion);
    }

    private void RunWaitingDismissal()
    {
        var dismissal = _waitingDismissal;
        _waitingDismissal = null;
        dismissal?.Invoke();
    }

    /// <summary>Unloads the controllers between this one and the top, which then stands directly on this one.</summary>
    private void CloseGapBelow(PresentationController top)
    {
        while (top.Presenting != this && top.Presenting is { Presentation: { } presentation } between)
        {
            between.Unload();
            presentation.Unload();
            between.LeaveStack();
            top.Presenting = presentation.Presenting;
        }

        PresentedViewController = top.Presented;
        top.Presented.PresentingViewController = this;
    }
}
