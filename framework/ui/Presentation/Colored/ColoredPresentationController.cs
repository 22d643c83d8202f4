/*
 * Hangs a tint on the base class's plain transitions. The start hook builds the view, puts it just
 * behind the presented one and fades it in; the start of a dismissal fades it out, and Unload,
 * which the base's Dismiss calls once the slide is over, destroys it.
 */
using Korva.Engine.Input;

namespace Korva.UI;

/// <summary>Presents a controller over a tint, which stays up while another controller covers that one.</summary>
public class ColoredPresentationController(
    UIViewController presented, UIViewController presenting, Color color, bool backgroundTapToDismiss)
    : PresentationController(presented, presenting)
{
    public ColoredPresentationView? EffectView { get; private set; }

    public override void OnPresentationStart()
    {
        base.OnPresentationStart();
        EffectView = ColoredPresentationView.Template.Instantiate();
        PlaceBehindPresented(EffectView.Object, "TransparentView");
        EffectView.SetColor(color);
        EffectView.Show(Presenting.ShowAnimationDuration());
    }

    public override void OnPresentationEnd()
    {
        base.OnPresentationEnd();
        // Waiting for the end keeps a tap from dismissing a controller that is still arriving.
        if (backgroundTapToDismiss)
            AddClickHandler();
    }

    public void AddClickHandler() =>
        EffectView?.AddActionOnEventTrigger(_ => Presented.Dismiss(), PointerEventKind.Click);

    /// <summary>Does nothing: this presentation has no cross.</summary>
    public void AddClosingIcon() { }

    public override void OnDismissalStart()
    {
        base.OnDismissalStart();
        EffectView?.Hide(Presenting.HideAnimationDuration());
    }

    public override void Unload()
    {
        // Clearing the reference makes a second call do nothing.
        EffectView?.Object.Destroy();
        EffectView = null;
    }
}
