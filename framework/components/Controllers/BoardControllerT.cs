using Korva.UI;

namespace Korva.Components;

/// <summary>
/// The base of screens and popups that show a board view, over a blurred picture of the screen when the board asks for
/// one. A subclass implements the board's events and puts its content under the board's inner container.
/// </summary>
public abstract class BoardControllerT<TParams, TBoardParams, TBoardEvents>
    : ControllerT<TParams>, TransitioningDelegate
    where TParams : ParamControllerBoardT<TBoardParams, TBoardEvents>
    where TBoardParams : ParamViewBoardViewT
    where TBoardEvents : class, IBoardViewTEvents
{
    private BoardViewT<TBoardParams, TBoardEvents>? _boardView;

    protected BoardControllerT(string paramControllerName) : base(paramControllerName)
    {
        if (Params.ParamViewBoardView.UseBlurView)
            TransitioningDelegate = this;
    }

    public BoardViewT<TBoardParams, TBoardEvents> BoardView =>
        _boardView ?? throw new InvalidOperationException($"{GetType().Name} has not loaded its view.");

    /// <inheritdoc cref="BlurPresentationController.Shade"/>
    protected virtual Color? BlurShade => null;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        LoadAndAddBackView();
    }

    public virtual void OnCloseButtonClick() => Dismiss(animated: true);

    public virtual void OnBackgroundClick() => OnCloseButtonClick();

    PresentationController TransitioningDelegate.PresentationController(
        UIViewController presented, UIViewController presenting) =>
        new BlurPresentationController(presented, presenting, backgroundTapToDismiss: false, iconTapToDismiss: false)
        {
            Shade = BlurShade,
        };

    protected virtual void LoadAndAddBackView()
    {
        _boardView = BoardViewT<TBoardParams, TBoardEvents>.CreateInstance(
            Params.BoardViewTemplate, Params.ParamViewBoardView, (IBoardViewTEvents)this);
        AddSubView(_boardView);
    }
}
