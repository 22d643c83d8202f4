/*
 * Runs an animated transition as one tween sequence: fade the overlay in, swap the two controllers
 * at full cover, fade it out, then report the end. The overlay is made by the start hook, which
 * has to run before Flash, and destroyed when the dismissal ends. Unanimated calls go to the base
 * class, which still goes through the hooks overridden here.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>Replaces the slide by a flash: a colour covers the screen, the controllers swap, and it clears.</summary>
public class OverlayPresentationController(
    UIViewController presented, UIViewController presenting, float showDuration, float hideDuration,
    Color? color = null)
    : PresentationController(presented, presenting)
{
    public OverlayView? EffectView { get; private set; }

    /// <summary>The canvas that is drawn in front; the first one when their layers and orders are the same.</summary>
    public static Canvas FrontCanvas(Canvas canvas1, Canvas canvas2) =>
        DepthOf(canvas1).CompareTo(DepthOf(canvas2)) >= 0 ? canvas1 : canvas2;

    public override void OnPresentationStart()
    {
        base.OnPresentationStart();
        var front = FrontCanvas(Presenting.MainViewCanvas, Presented.MainViewCanvas);
        EffectView = OverlayView.Template.Instantiate(Presented.MainView.Transform.Parent);
        EffectView.Object.Name = $"WhiteEffectView for {Presented.MainView.Object.Name}";
        EffectView.SetBackgroundColor(color ?? OverlayView.DefaultColor);
        EffectView.SetSorting(front.SortingLayer, front.SortingOrder + HalfStep);
    }

    public override void Present(bool animated, Action? callback)
    {
        if (!animated)
        {
            // The base calls the overridden start hook, so the overlay exists, still clear, for a
            // later animated dismissal.
            base.Present(animated, callback);
            return;
        }

        OnPresentationStart();
        // The start hook may just have loaded this view; it has to stay hidden until the colour
        // covers the screen.
        Presented.SetActive(false);
        Presenting.ViewWillDisappear();
        Flash(Presented, SwapToPresented).OnComplete(() =>
        {
            OnPresentationEnd();
            Presented.ViewDidAppear();
            callback?.Invoke();
        });
    }

    public override void Dismiss(bool animated, Action? callback)
    {
        if (!animated)
        {
            base.Dismiss(animated, callback);
            return;
        }

        OnDismissalStart();
        Presented.ViewWillDisappear();
        Flash(Presenting, SwapToPresenting).OnComplete(() =>
        {
            OnDismissalEnd();
            Presenting.ViewDidAppear();
            callback?.Invoke();
        });
    }

    public override void OnDismissalEnd()
    {
        // The animated Dismiss has no Unload of its own, so it happens here. The base's Dismiss
        // calls Unload again, which then finds nothing to destroy.
        base.OnDismissalEnd();
        Unload();
    }

    public override void SetActive(bool active) => EffectView?.Object.SetActive(active);

    public override void Unload()
    {
        EffectView?.Object.Destroy();
        EffectView = null;
    }

    /// <summary>
    /// Tuples compare the layer first, so the order counts only within one layer.
    /// </summary>
    private static (int Layer, int Order) DepthOf(Canvas canvas) =>
        (SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder);

    /// <summary>
    /// Each fade takes half of its duration: with 0.4 to show and 0.6 to hide, the swap comes after
    /// 0.2 and the whole flash ends at 0.5.
    /// </summary>
    private Sequence Flash(UIViewController staying, Action swap) =>
        Tweens.Sequence().WithId("FadeOverlay").OwnedBy(this).LinkedTo(staying.MainView.Object)
            .Append(EffectView?.FadeInOverlay(showDuration))
            .AppendCallback(swap)
            .Append(EffectView?.FadeOutOverlay(hideDuration));

    private void SwapToPresented()
    {
        SetPresentingActive(false);
        Presenting.ViewDidDisappear();
        Presented.ViewWillAppear();
        Presented.Appear(animated: false);
    }

    private void SwapToPresenting()
    {
        Presented.Disappear(animated: false, Presented.ViewDidDisappear);
        Presenting.ViewWillAppear();
        SetPresentingActive(true);
    }
}
