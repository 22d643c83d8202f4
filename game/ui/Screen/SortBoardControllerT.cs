using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The base of the game screen, of every popup and of the shop.</summary>
public abstract class SortBoardControllerT<TParams, TBoardParams, TBoardEvents>(string paramControllerName)
    : BoardControllerT<TParams, TBoardParams, TBoardEvents>(paramControllerName)
    where TParams : ParamControllerSortBoardT<TBoardParams, TBoardEvents>
    where TBoardParams : ParamViewBoardViewT
    where TBoardEvents : class, IBoardViewTEvents;
