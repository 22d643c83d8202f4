/*
 * Bundles the board, the content template and four looks for the congratulations popup.
 * PopupCongratsController calls GetViewParams with its type when its view loads, and builds the
 * content from the look it gets back.
 */
namespace Korva.Lumiva;

/// <summary>The congratulations popup, with one look for each kind of win.</summary>
public sealed record ParamControllerPopupCongrats
    : ParamControllerSortBoardT<ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>
{
    /// <summary>
    /// Built anew at each read, so the lengths are scaled for the device each time. Giving Board a
    /// height turns off its adapting to the content: the inner height is capped at 470 on a phone
    /// and 470 * 1.4 = 658 on a tablet.
    /// </summary>
    public static ParamControllerPopupCongrats Default => new()
    {
        Name = nameof(ParamControllerPopupCongrats),
        BoardViewTemplate = SortBoardView.PopupTemplate,
        ParamViewBoardView =
            PopupLook.Board(height: 470) with { InnerContainerMargin = new(Top: PopupLook.Scaled(30)) },
        PopupCongratsViewTemplate = PopupCongratsView.Template,
        ParamViewPopupCongrats_Congrats = ParamViewPopupCongrats.Plain,
        ParamViewPopupCongrats_CongratsGold = ParamViewPopupCongrats.Gold,
        ParamViewPopupCongrats_CongratsGoldBoost = ParamViewPopupCongrats.GoldBoost,
        ParamViewPopupCongrats_CongratsGoldSpecial = ParamViewPopupCongrats.GoldSpecial,
    };

    public required Template<PopupCongratsView> PopupCongratsViewTemplate { get; init; }
    public required ParamViewPopupCongrats ParamViewPopupCongrats_Congrats { get; init; }
    public required ParamViewPopupCongrats ParamViewPopupCongrats_CongratsGold { get; init; }
    public required ParamViewPopupCongrats ParamViewPopupCongrats_CongratsGoldBoost { get; init; }
    public required ParamViewPopupCongrats ParamViewPopupCongrats_CongratsGoldSpecial { get; init; }

    /// <summary>
    /// A value without a look throws instead of borrowing another one. A new type therefore needs a
    /// property, an entry in Default and a case here, and also its own handling in the controller's
    /// two click methods.
    /// </summary>
    public ParamViewPopupCongrats GetViewParams(PopupCongratsController.Type type) => type switch
    {
        PopupCongratsController.Type.Congrats => ParamViewPopupCongrats_Congrats,
        PopupCongratsController.Type.CongratsGold => ParamViewPopupCongrats_CongratsGold,
        PopupCongratsController.Type.CongratsGoldBoost => ParamViewPopupCongrats_CongratsGoldBoost,
        PopupCongratsController.Type.CongratsGoldSpecial => ParamViewPopupCongrats_CongratsGoldSpecial,
        _ => throw new NotImplementedException($"There are no congratulations of type {type}."),
    };
}
