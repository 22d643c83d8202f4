/*
 * Presents an error card that slides in from below and leaves through the top. ViewDidLoad gives
 * the view the text's key and a click action that dismisses this controller. Both animations move
 * the whole main view, not just the card.
 */
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Connect;

/// <summary>A popup with the text of one error, which only its button closes.</summary>
public sealed class ErrorPopupViewController(string key) : AccountScreenController<ErrorPopupView>
{
    protected override UIAnimationPosition ShowPosition => UIAnimationPosition.OffscreenBottom;
    protected override UIAnimationPosition HidePosition => UIAnimationPosition.OffscreenTop;

    public override float ShowAnimationDuration() => 0.3f;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        View.SetData(key, () => Dismiss());
    }

    protected override void PopupShowAnimation(Action callback) =>
        SlideIn(MainView.RectTransform, Ease.OutBack, callback);

    protected override void PopupHideAnimation(Action callback) =>
        SlideOut(MainView.RectTransform, Ease.InBack, callback);
}
