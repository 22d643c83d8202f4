using Korva.Engine.Tweening;
using Korva.Loc;
using Korva.Social;
using Korva.UI;

namespace Korva.Connect;

/// <summary>A popup with a title, a message and a button. A tap beside it or on the cross closes it.</summary>
public sealed class AlertPopupViewController(AlertPopupData data) : AccountScreenController<AlertPopupView>
{
    /// <summary>A new alert that asks the player to update the app.</summary>
    public static AlertPopupViewController OutdatedAlert => new(new AlertPopupData(
        "account.update.warning".Localized(),
        "account.popup.save.conflict.text1".Localized(interpretTag: true),
        Color.Hex(0x46AC6B),
        AccountPalette.Body,
        AccountPalette.Button("account.update.exclamation", Color.Hex(0x70D796), Color.Hex(0x46AC6B)),
        _ => KorvaSocial.OpenQuentaApp()));

    protected override UIAnimationPosition ShowPosition => UIAnimationPosition.OffscreenTop;
    protected override bool BackgroundDismisses => true;

    public override float HideAnimationDuration() => 0.6f;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        View.SetData(data);
    }

    public override void ViewWillAppear()
    {
        base.ViewWillAppear();
        View.AdaptLayoutToData();
    }

    protected override void PopupShowAnimation(Action callback) => SlideIn(View.PopupContainer, Ease.OutBack, callback);

    protected override void PopupHideAnimation(Action callback) => SlideOut(View.PopupContainer, Ease.InBack, callback);
}
