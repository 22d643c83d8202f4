/*
 * Holds one board and one view template for both kinds of message, with a separate look for each
 * kind. PopupMessageController passes its type to GetViewParams while loading and builds the
 * content with the look it gets back.
 */
namespace Korva.Lumiva;

/// <summary>The message popup, in its two looks.</summary>
public sealed record ParamControllerPopupMessage
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    public static ParamControllerPopupMessage Default => new()
    {
        Name = nameof(ParamControllerPopupMessage),
        BoardViewTemplate = SortBoardView.PopupTemplate,
        ParamViewBoardView = PopupLook.Board(),
        PopupMessageViewTemplate = PopupMessageView.Template,
        ParamViewPopupMessage_Info = ParamViewPopupMessage.Info,
        ParamViewPopupMessage_Error = ParamViewPopupMessage.Error,
    };

    public required Template<PopupMessageView> PopupMessageViewTemplate { get; init; }
    public required ParamViewPopupMessage ParamViewPopupMessage_Info { get; init; }
    public required ParamViewPopupMessage ParamViewPopupMessage_Error { get; init; }

    /// <summary>
    /// A value without an arm, such as a newly added type, throws here. A new kind of message
    /// therefore needs its own look, a value for it in Default and an arm in this switch.
    /// </summary>
    public ParamViewPopupMessage GetViewParams(PopupMessageController.Type type) => type switch
    {
        PopupMessageController.Type.Info => ParamViewPopupMessage_Info,
        PopupMessageController.Type.Error => ParamViewPopupMessage_Error,
        _ => throw new NotImplementedException($"There is no message of type {type}."),
    };
}
