namespace Korva.Lumiva;

/// <summary>Shows a text that is already localised. The callback runs once the popup has left the screen.</summary>
public sealed class PopupMessageController(
    string parameters, PopupMessageController.Type popupType, string messageText, Action? onCloseAnimationComplete)
    : PopupController<ParamControllerPopupMessage>(parameters), PopupMessageView.IPopupMessageViewEvents
{
    /// <summary>Whether the news is good or bad.</summary>
    public enum Type
    {
        Info = 0,
        Error = 1,
    }

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        var look = Params.GetViewParams(popupType);
        AddContent(PopupMessageView.CreateInstance(
            Params.PopupMessageViewTemplate, look, this, view => view.Text.Setup(look.TextParams, messageText)));
    }

    public void OnButtonClick() => AnswerByLeaving(onCloseAnimationComplete);
}
