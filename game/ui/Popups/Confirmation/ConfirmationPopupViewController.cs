/*
 * Presents a ConfirmationPopupView over a blurred screen and reports the tapped button to the
 * awaiter it was given. The constructor fixes the texts, the colours and the animations, and
 * ViewDidLoad creates the view and makes this controller its delegate. A tap then comes back
 * through Cancel or Validate, which pass on this controller so that the awaiter can dismiss it.
 */
using Korva.Engine.Tweening;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>
/// Asks whether to quit, and leaves it to its awaiter to dismiss it. What is validated is staying: "no" answers true
/// and "yes" answers false.
/// </summary>
public sealed class ConfirmationPopupViewController : UIViewController, IUIValidationDelegate, TransitioningDelegate
{
    /// <summary>
    /// Shared by both animations and the two duration overrides, so that the reported times match
    /// the real ones.
    /// </summary>
    private const float AnimationDuration = 0.3f;

    private readonly IValidationAwaiter _validationAwaiter;
    private readonly ConfirmationData _data;

    public ConfirmationPopupViewController(IValidationAwaiter validationAwaiter, Color tint)
    {
        _validationAwaiter = validationAwaiter;
        // The keys go by position: title, cancel button, validate button. Swapping "yes" and "no"
        // would turn the meaning of the answers round.
        _data = new ConfirmationData(
            "Quit?", "yes", "no", "#D39500".ToColor(), "#E5A200".ToColor(), "#C38A00".ToColor(), tint);
        SortingLayerName = LayersSorting.UI_DEFAULT.Name;
        TransitioningDelegate = this;
        ShowAnimation = done => MainView.RectTransform.AnimateAnchor(
            UIAnimationPosition.OffscreenBottom, UIAnimationPosition.Middle, AnimationDuration, Ease.OutBack, done);
        HideAnimation = done => MainView.RectTransform.AnimateAnchor(
            UIAnimationPosition.Middle, UIAnimationPosition.OffscreenTop, AnimationDuration, Ease.InBack, done);
    }

    public override float ShowAnimationDuration() => AnimationDuration;

    public override float HideAnimationDuration() => AnimationDuration;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        MainView.BackgroundActive = false;
        var choiceView = UIFactory.Create<ConfirmationPopupView>();
        choiceView.ValidationDelegate = this;
        choiceView.SetData(_data);
        AddSubView(choiceView);
    }

    public void Cancel() => _validationAwaiter.OnAnswer(this, false);

    public void Validate() => _validationAwaiter.OnAnswer(this, true);

    PresentationController TransitioningDelegate.PresentationController(
        UIViewController presented, UIViewController presenting)
    {
        var blur = new BlurPresentationController(presented, presenting);
        blur.SetCrossSpriteName(BlurEffectView.DefaultCrossName);
        blur.SetCrossColor(Color.White);
        // Taps beside the panel must not close it, because such a dismissal would bypass Cancel
        // and Validate and the awaiter would get no answer from them.
        blur.SetBackgroundInteractions(canDismissOnBackgroundTap: false, canDismissOnIconTap: false);
        return blur;
    }
}
