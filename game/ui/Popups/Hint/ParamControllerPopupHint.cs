/*
 * Sets up the hint popup by pairing the shared popup board, given a top margin inside for this
 * popup, with the template and look of the hint's own content, which PopupHintController reads
 * when it loads.
 */
namespace Korva.Lumiva;

/// <summary>The hint popup.</summary>
public sealed record ParamControllerPopupHint : ParamControllerPopupMiniBoard
{
    public static ParamControllerPopupHint Default => new()
    {
        Name = nameof(ParamControllerPopupHint),
        BoardViewTemplate = SortBoardView.PopupTemplate,
        ParamViewBoardView = PopupLook.Board() with { InnerContainerMargin = new(Top: PopupLook.Scaled(50)) },
        PopupHintViewTemplate = PopupHintView.Template,
        ParamViewPopupHint = ParamViewPopupHint.Default,
    };

    public required Template<PopupHintView> PopupHintViewTemplate { get; init; }
    public required ParamViewPopupHint ParamViewPopupHint { get; init; }
}
