namespace Korva.Lumiva;

/// <summary>
/// Offers to replay, for an ad, a level that was won with fewer than three stars. The chosen callback runs once the
/// popup has left the screen.
/// </summary>
public sealed class PopupRestartExtraMoveController(
    string parameters, int starCount, Action? onRestart, Action? onContinue)
    : PopupController<ParamControllerPopupRestartExtraMove>(parameters),
        PopupRestartExtraMoveView.IPopupRestartExtraMoveViewEvents
{
    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        AddContent(PopupRestartExtraMoveView.CreateInstance(
            Params.PopupRestartExtraMoveViewTemplate,
            Params.ParamViewPopupRestartExtraMove,
            new() { StarCount = starCount },
            this,
            view => view.SetupParts()));
    }

    public void OnClickRestart()
    {
        if (TryTakeAnswer())
            AdManager.TryLaunchAd_ForBooster(AdManager.Flow.LevelReplay, null, OnAdComplete);
    }

    public void OnClickContinue() => AnswerByLeaving(onContinue);

    private void OnAdComplete(bool watched)
    {
        if (watched)
            Dismiss(animated: true, onRestart);
        else
            AllowAnotherAnswer();
    }
}
