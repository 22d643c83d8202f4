using Korva.Components;
using Korva.Loc;

namespace Korva.Lumiva;

/// <summary>Invites the player to a special level. It only reports the choice: the game flow dismisses it.</summary>
public sealed class PopupSpecialLevelController(string parameters, int levelNumber)
    : PopupMiniBoardController<ParamControllerPopupSpecialLevel>(parameters),
        BoardPuppetButtonsView.IBoardPuppetButtonsViewEvents
{
    private const int CoinMultiplier = 2;

    /// <summary>The classic level that has just been completed.</summary>
    public int LevelNumber => levelNumber;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        var look = Params.ParamViewPopupSpecialLevel;
        var offer = look.SubTitleParams.TextLocId.Localized(GameFlowManager.GetGoldCoinTag(), CoinMultiplier);
        var content = PopupSpecialLevelView.CreateInstance(Params.PopupSpecialLevelViewTemplate, look, null, view =>
        {
            view.Title.Setup(look.TitleParams);
            view.SubTitle.Setup(look.SubTitleParams, offer);
            view.BoardPuppetButtonsView.Setup(look.ParamViewBoardPuppetButtons, this);
        });
        AddContent(content);
        content.SetupSlotsView(AddSlotView(LevelsManager.CreateLevel_SpecialLevel(), "SlotsManagerPopupSpecialLevel"));
    }

    public void OnButtonClick() => Choose(playSpecialLevel: true);

    public void OnTextButtonClick(TextButtonView button) => Choose(playSpecialLevel: false);

    private void Choose(bool playSpecialLevel)
    {
        if (TryTakeAnswer())
            GameFlowManager.StartFlowPostSpecialLevelPopup(playSpecialLevel);
    }
}
