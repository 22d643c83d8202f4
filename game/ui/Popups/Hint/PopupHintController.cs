/*
 * Puts a text and a small board, made from the level being played, into a popup. The content view
 * is created and added first, because the board is then handed to it through SetupSlotsView.
 */
using Korva.Loc;

namespace Korva.Lumiva;

/// <summary>Shows the two colours that are best completed first in the level being played.</summary>
public sealed class PopupHintController(string parameters, Level level)
    : PopupMiniBoardController<ParamControllerPopupHint>(parameters), PopupHintView.IPopupHintViewEvents
{
    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        var (look, text) = (Params.ParamViewPopupHint, "sort.hint.popup.text1".Localized(interpretTag: true));
        var content = PopupHintView.CreateInstance(
            Params.PopupHintViewTemplate, look, this, view => view.Text.Setup(look.TextParams, text));
        AddContent(content);

        var hint = LevelsManager.CreateLevel_Hint();
        // The values go into a separate hint level, and must be in place before AddSlotView makes
        // a board from it.
        hint.ForceLevelDataValuesForHint(level);
        content.SetupSlotsView(AddSlotView(hint, "SlotsManagerPopupHint"));
    }

    public void OnButtonClick() => AnswerByLeaving();
}
