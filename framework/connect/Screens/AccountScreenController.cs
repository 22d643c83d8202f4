/*
 * Builds the view of an account screen and moves it in and out. The constructor makes the
 * controller its own transitioning delegate and registers the show and hide animations,
 * ViewDidLoad creates the view, and the animations then slide that view in from ShowPosition and
 * out to HidePosition. The view exists only once ViewDidLoad has run, so neither animation may
 * start before it.
 */
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Connect;

/// <summary>
/// What the account screens and popups share: one view on the front layer, which slides in over a blurred background.
/// </summary>
public abstract class AccountScreenController<TView> : UIViewController, TransitioningDelegate
    where TView : UIView, ITemplated<TView>
{
    protected const string FrontLayer = "GAME_UI_FRONT";

    protected AccountScreenController()
    {
        SortingLayerName = FrontLayer;
        TransitioningDelegate = this;
        ShowAnimation = PopupShowAnimation;
        HideAnimation = PopupHideAnimation;
    }

    public TView View
    {
        // Reading the view too early fails with the name of the concrete screen instead of
        // returning null.
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has not loaded its view yet.");
        private set;
    }

    protected virtual UIAnimationPosition ShowPosition => UIAnimationPosition.OffscreenRight;
    /// <summary>
    /// Follows ShowPosition, so a screen that overrides only that one leaves by the side it came
    /// from.
    /// </summary>
    protected virtual UIAnimationPosition HidePosition => ShowPosition;

    /// <summary>Whether the background has a cross, and a tap on either closes the screen.</summary>
    protected virtual bool BackgroundDismisses => false;

    public PresentationController PresentationController(UIViewController presented, UIViewController presenting) =>
        new VelvetBlurPresentationController(presented, presenting, BackgroundDismisses);

    public override float ShowAnimationDuration() => 0.4f;

    public override float HideAnimationDuration() => 0.3f;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        MainView.BackgroundActive = false;
        View = UIFactory.Create<TView>();
        AddSubView(View);
    }

    protected virtual void PopupShowAnimation(Action callback) => SlideIn(View.RectTransform, Ease.OutQuart, callback);

    protected virtual void PopupHideAnimation(Action callback)
    {
        // The tick belongs to this method and not to SlideOut, so an override that calls SlideOut
        // directly closes without it.
        AudioEventIds.PlayIfSet(AudioEventIds.Tick);
        SlideOut(View.RectTransform, Ease.InQuart, callback);
    }

    protected void SlideIn(RectTransform rect, Ease ease, Action callback) => Tweens.Sequence(MainView, "Show")
        .Append(rect.AnimateAnchor(ShowPosition, UIAnimationPosition.Middle, ShowAnimationDuration(), ease))
        .OnComplete(callback);

    protected void SlideOut(RectTransform rect, Ease ease, Action callback) => Tweens.Sequence(MainView, "Hide")
        .Append(rect.AnimateAnchorTo(HidePosition, HideAnimationDuration(), ease))
        .OnComplete(callback);
}
