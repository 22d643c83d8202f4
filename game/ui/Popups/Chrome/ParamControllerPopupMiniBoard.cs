/*
 * Carries what AddSlotView reads: a template and parameters for the slots view, and the gem
 * template it hands to the slots manager, each with a default.
 */
namespace Korva.Lumiva;

/// <summary>What a <see cref="PopupMiniBoardController{T}"/> builds its board from.</summary>
public abstract record ParamControllerPopupMiniBoard
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    public Template<SlotsViewTube> SlotsViewTemplate { get; init; } = SlotsViewTube.Template;
    public ParamViewSlotsView ParamViewSlotsView { get; init; } = ParamViewSlotsView.Default;
    public Template<LevelGfxGem> LevelGfxGemTemplate { get; init; } = LevelGfxGem.Template;
}
