namespace Korva.Components;

/// <summary>The parameters of a controller that shows a board.</summary>
public record ParamControllerBoardT<TBoardParams, TBoardEvents> : ParamController
    where TBoardParams : ParamViewBoardViewT
    where TBoardEvents : class, IBoardViewTEvents
{
    public required ITemplate<BoardViewT<TBoardParams, TBoardEvents>> BoardViewTemplate { get; init; }
    public required TBoardParams ParamViewBoardView { get; init; }
}
