namespace Korva.UI;

/// <summary>
/// Runs the transitions that bring one controller over another and take it away again, calling their lifecycle
/// methods in a fixed order. While one runs, no controller is responsible and a catcher takes every touch.
/// </summary>
public class PresentationController(UIViewController presented, UIViewController presenting)
{
    /// <summary>How far from the presented controller's canvas a presentation sorts its own views.</summary>
    protected const int HalfStep = UIViewController.SortingOrderOffset / 2;

    public UIViewController Presented { get; } = presented;

    /// <summary>The controller underneath; a dismissal over several levels moves it down the stack.</summary>
    public UIViewController Presenting { get; internal set; } = presenting;

    public virtual void Present(bool animated, Action? callback)
    {
        OnPresentationStart();
        Presented.ViewWillAppear();
        Presenting.ViewWillDisappear();
        Presented.Appear(animated, () =>
        {
            // The animation of a controller that was dismissed at once runs until its view goes, after this frame.
            if (Presented.Presentation != this)
                return;

            SetPresentingActive(false);
            OnPresentationEnd();
            Presenting.ViewDidDisappear();
            Presented.ViewDidAppear();
            callback?.Invoke();
        });
    }

    public virtual void OnPresentationStart()
    {
        UIViewController.Responsible = null;
        Presented.IsArriving = true;
        Presenting.PresentedViewController = Presented;
        Presented.PresentingViewController = Presenting;
        Presenting.ReplaceGlobalCatchByTemporaryCatchViewOver();
        if (!Presented.IsViewLoaded || Presented.MainView.Object.IsBeingDestroyed)
            Presented.Load();
    }

    public virtual void OnPresentationEnd()
    {
        Presented.IsArriving = false;
        UIViewController.Responsible = Presented;
        UIViewController.CleanGlobalCatch();
    }

    public virtual void Dismiss(bool animated, Action? callback)
    {
        OnDismissalStart();
        Presenting.ViewWillAppear();
        SetPresentingActive(true);
        Presented.ViewWillDisappear();
        Presented.Disappear(animated, () =>
        {
            OnDismissalEnd();
            Presented.ViewDidDisappear();
            Presenting.ViewDidAppear();
            Unload();
            callback?.Invoke();
        });
    }

    public virtual void OnDismissalStart()
    {
        UIViewController.Responsible = null;
        Presenting.ReplaceGlobalCatchByTemporaryCatchViewOver();
    }

    public virtual void OnDismissalEnd()
    {
        UIViewController.Responsible = Presenting;
        Presenting.PresentedViewController = null;
        Presented.LeaveStack();
        UIViewController.CleanGlobalCatch();
    }

    /// <summary>Shows or hides the presentation's own background.</summary>
    public virtual void SetActive(bool active) { }

    /// <summary>Destroys the presentation's own background.</summary>
    public virtual void Unload() { }

    /// <summary>Gives the object a canvas that draws just under the presented controller.</summary>
    public void SortObjectForPresentation(SceneObject sceneObject) =>
        sceneObject.AddSortingCanvas(Presented.SortingLayerName, Presented.MainViewCanvas.SortingOrder - HalfStep);

    /// <summary>Names a background after the presented controller and puts it just behind that one's view.</summary>
    protected void PlaceBehindPresented(SceneObject background, string kind)
    {
        var mainView = Presented.MainView;
        background.Transform.SetParent(mainView.Transform.Parent);
        background.Transform.SiblingIndex = mainView.Transform.SiblingIndex;
        background.Name = $"{kind} for {mainView.Object.Name}";
        SortObjectForPresentation(background);
    }

    /// <summary>Shows or hides the controller underneath together with its own background.</summary>
    protected void SetPresentingActive(bool active)
    {
        Presenting.Presentation?.SetActive(active);
        Presenting.SetActive(active);
    }
}
