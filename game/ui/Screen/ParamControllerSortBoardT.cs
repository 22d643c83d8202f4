using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The base of the parameters of the game screen, of every popup and of the shop.</summary>
public record ParamControllerSortBoardT<TBoardParams, TBoardEvents> : ParamControllerBoardT<TBoardParams, TBoardEvents>
    where TBoardParams : ParamViewBoardViewT
    where TBoardEvents : class, IBoardViewTEvents;
