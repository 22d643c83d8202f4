namespace Korva.Lumiva;

/// <summary>The invitation to a special level.</summary>
public sealed record ParamControllerPopupSpecialLevel : ParamControllerPopupMiniBoard
{
    public static ParamControllerPopupSpecialLevel Default => new()
    {
        Name = nameof(ParamControllerPopupSpecialLevel),
        BoardViewTemplate = SortBoardView.PopupTemplate,
        ParamViewBoardView = PopupLook.Board(height: 670),
        PopupSpecialLevelViewTemplate = PopupSpecialLevelView.Template,
        ParamViewPopupSpecialLevel = ParamViewPopupSpecialLevel.Default,
    };

    public required Template<PopupSpecialLevelView> PopupSpecialLevelViewTemplate { get; init; }
    public required ParamViewPopupSpecialLevel ParamViewPopupSpecialLevel { get; init; }
}
