/*
 * Shows the look that fits the kind of win and turns the player's tap into the next step of the
 * game flow. Each accepted tap first takes the popup's single answer, then asks AdManager for an
 * ad, and the ad's callback starts the flow. Since the answer is not given back here, the first
 * tap on either button decides.
 */
using Korva.Components;

namespace Korva.Lumiva;

/// <summary>
/// Congratulates the player on a won level, and may offer more coins for an ad. It grants nothing and never dismisses
/// itself: leaving it hands over to the game flow.
/// </summary>
public sealed class PopupCongratsController(
    string parameters, int levelNumber, PopupCongratsController.Type popupType, int coinsReward, int coinsExtraReward)
    : PopupController<ParamControllerPopupCongrats>(parameters), BoardPuppetButtonsView.IBoardPuppetButtonsViewEvents
{
    /// <summary>What the won level gave.</summary>
    public enum Type
    {
        Congrats = 0,
        CongratsGold = 1,
        CongratsGoldBoost = 2,
        CongratsGoldSpecial = 3,
    }

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        var look = Params.GetViewParams(popupType);
        // The callback fills both blocks of the new view, and passing this as the handler is what
        // brings their clicks back to the two methods below.
        AddContent(PopupCongratsView.CreateInstance(Params.PopupCongratsViewTemplate, look, null, view =>
        {
            view.BoardTitleView.Setup(look.ParamViewBoardTitle, RewardText(coinsReward));
            view.BoardPuppetButtonsView.Setup(look.ParamViewBoardPuppetButtons, this, RewardText(coinsExtraReward));
        }));
    }

    /// <summary>
    /// Only the boosted type treats the main button as an offer; in the others it simply leads on.
    /// </summary>
    public void OnButtonClick()
    {
        switch (popupType)
        {
            case Type.Congrats or Type.CongratsGold:
                Leave(() => ContinueAfterClassic(0));
                break;
            case Type.CongratsGoldBoost:
                WatchAdForExtraCoins();
                break;
            case Type.CongratsGoldSpecial:
                // The special win has a flow of its own, which takes neither this popup nor an
                // amount of coins.
                Leave(GameFlowManager.StartFlow_PostLevelCongrats_Special);
                break;
            default:
                EngineLog.Error("Not implemented");
                break;
        }
    }

    /// <summary>
    /// Declining the offer goes on with 0 extra coins. Plain and gold wins ignore the call, as
    /// their default looks have the link disabled.
    /// </summary>
    public void OnTextButtonClick(TextButtonView button)
    {
        if (popupType == Type.CongratsGoldBoost)
            Leave(() => ContinueAfterClassic(0));
        else if (popupType is not (Type.Congrats or Type.CongratsGold))
            EngineLog.Error("Not implemented");
    }

    /// <summary>
    /// Zero or fewer coins give null instead of a label that promises nothing.
    /// </summary>
    private static string? RewardText(int coins) => coins > 0 ? GameFlowManager.GetGoldCoinRewardText(coins) : null;

    /// <summary>
    /// The next step waits for the ad's callback and runs whatever the result, so a player who gets
    /// no reward from the ad still moves on.
    /// </summary>
    private void Leave(Action nextStep)
    {
        if (TryTakeAnswer())
            AdManager.TryLaunchAd_BeforeLevel(AdManager.Flow.LevelStart, levelNumber, null, _ => nextStep());
    }

    private void WatchAdForExtraCoins()
    {
        if (TryTakeAnswer())
            AdManager.TryLaunchAd_ForBooster(AdManager.Flow.LevelCongratExtraGold, null, OnAdComplete);
    }

    /// <summary>
    /// With an extra reward of 50, a watched ad passes on 50 and any other outcome 0; the flow
    /// continues in both cases.
    /// </summary>
    private void OnAdComplete(bool watched) => ContinueAfterClassic(watched ? coinsExtraReward : 0);

    /// <summary>
    /// Hands over this controller too, because the flow has to deal with a popup that is still on
    /// screen.
    /// </summary>
    private void ContinueAfterClassic(int extraCoins) =>
        GameFlowManager.StartFlow_PostLevelCongrats_Classic(this, extraCoins);
}
