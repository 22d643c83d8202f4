namespace Korva.Lumiva;

/// <summary>The popup that offers a replay for the missing stars.</summary>
public sealed record ParamControllerPopupRestartExtraMove
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    public static ParamControllerPopupRestartExtraMove Default => new()
    {
        Name = nameof(ParamControllerPopupRestartExtraMove),
        BoardViewTemplate = SortBoardView.PopupTemplate,
        ParamViewBoardView = PopupLook.Board() with { InnerContainerMargin = new(Top: PopupLook.Scaled(50)) },
        PopupRestartExtraMoveViewTemplate = PopupRestartExtraMoveView.Template,
        ParamViewPopupRestartExtraMove = ParamViewPopupRestartExtraMove.Default,
    };

    public required Template<PopupRestartExtraMoveView> PopupRestartExtraMoveViewTemplate { get; init; }
    public required ParamViewPopupRestartExtraMove ParamViewPopupRestartExtraMove { get; init; }
}
