/*
 * Serves as the controller under test wherever the order of calls matters: each lifecycle method,
 * click and turn becomes an entry such as "a.DidLoad" in a list that the test shares among its
 * controllers. It is also its own transitioning delegate, so a test can hand it a presentation as
 * a function.
 */
using Korva.Engine.Input;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Controllers;

/// <summary>A controller with one button in its middle, which writes what happens to it into a shared list.</summary>
internal class RecordingController(string name, List<string> calls) : UIViewController, TransitioningDelegate
{
    /// <summary>
    /// Null means the default presentation and also an active background, as ViewDidLoad reads it.
    /// PresentedBy must therefore be called before the view loads.
    /// </summary>
    private Func<UIViewController, UIViewController, PresentationController>? _present;

    public static Color CardColor => new(1, 0, 0);

    public RecordingController PresentedBy(Func<UIViewController, UIViewController, PresentationController> present)
    {
        (_present, TransitioningDelegate) = (present, this);
        return this;
    }

    public RecordingController AsRoot()
    {
        SetRootController(this);
        // Setting the root has already recorded DidLoad, WillAppear and DidAppear. Clearing the
        // shared list drops these, together with earlier calls of other controllers.
        calls.Clear();
        return this;
    }

    public PresentationController? PresentationController(UIViewController presented, UIViewController presenting) =>
        _present?.Invoke(presented, presenting);

    public override void ViewDidLoad()
    {
        Record("DidLoad");
        // A popup with its own presentation leaves its background off, so that the backdrop shows
        // through and receives the taps beside the card.
        MainView.BackgroundActive = _present is null;
        var card = UIBuild.Pinned("card", MainView.Object, Anchor.Center, new Vector2(100));
        card.Add(new Image { Color = CardColor });
        card.Add<Button>().Clicked += () => Record("Clicked");
    }

    public override void ViewWillAppear() => Record("WillAppear");

    public override void ViewDidAppear() => Record("DidAppear");

    public override void ViewWillDisappear() => Record("WillDisappear");

    public override void ViewDidDisappear() => Record("DidDisappear");

    public override void ViewWillUnload() => Record("WillUnload");

    public override void OnTransitionClick(PointerEvent eventData) => Record("TransitionClick");

    public override void UIViewController_OnOrientationDidChange() => Record("Turned");

    protected void Record(string call) => calls.Add($"{name}.{call}");
}
