using Korva.UI;

namespace Korva.Lumiva;

/// <summary>What the game's popups share: their layer, a see-through main view, and taking one answer only.</summary>
public abstract class PopupController<TParams>
    : SortBoardControllerT<TParams, ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>,
        SortBoardView.ISortBoardViewEvents
    where TParams : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    private bool _isAnswered;

    protected PopupController(string parameters) : base(parameters) => SortingLayerName = LayersSorting.UI_POPUP.Name;

    protected virtual bool KeepsBackground => false;

    protected override Color? BlurShade => ThemeRole.Scrim.Live();

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        MainView.BackgroundActive = KeepsBackground;
    }

    /// <summary>Adds the content; a board that adapts to its content then takes its height.</summary>
    protected void AddContent(UIView content)
    {
        BoardView.AddSubView(content, BoardView.InnerContainer);
        BoardView.SetViewRtForAdaptToContentHeight(content.RectTransform);
    }

    /// <summary>True once: a popup stays on screen while an ad or a level loads, and must not act twice.</summary>
    protected bool TryTakeAnswer()
    {
        if (_isAnswered)
            return false;

        _isAnswered = true;
        return true;
    }

    protected void AllowAnotherAnswer() => _isAnswered = false;

    protected void AnswerByLeaving(Action? onGone = null)
    {
        if (TryTakeAnswer())
            Dismiss(animated: true, onGone);
    }
}
