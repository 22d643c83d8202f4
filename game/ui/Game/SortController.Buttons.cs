/*
 * Answers the taps on the header and spends boosters. The hint, undo and tube handlers first check
 * whether the tap counts, then pass three functions to UseOrBuy: one reads the stock, one starts
 * the purchase and one uses the booster. The Use methods consume one from the stock and act on the
 * level in play, so they need a launched level. ShowBoosterCounts writes the counts without
 * animation.
 */
using Korva.UI;

namespace Korva.Lumiva;

// The header's buttons and the boosters. A booster that is out of stock is bought with an ad and then used at once.
public sealed partial class SortController : GameHeaderView.IGameHeaderViewEvents
{
    private const float CountAnimationDuration = 0.2f;

    // The padlock and the button that takes its place ask for the same thing, so they share a guard.
    private readonly DoubleClickGuard _addSlotGuard = new();

    /// <summary>
    /// CreateLevelView subscribes this to each new gameplay. Launch disables the button beforehand,
    /// so a level starts without undo until its gameplay reports otherwise.
    /// </summary>
    public void OnUndoAvailable(bool available) => Header.EnableUndoButton(available);

    public void OnClickProfile() => Present(new PopupProfileController(nameof(ParamControllerPopupProfile)));

    public void OnClickGold()
    {
        // The shop gets the flag before it is cleared below, so only the first tap after planning
        // opens the shop as part of the tutorial and logs the event.
        Present(new ShopBoardController(nameof(ParamControllerShopBoard), this, _isShopTutorialPlanned));
        if (_isShopTutorialPlanned)
            AnalyticsUtils.GA_DesignEvent("shop_tutorial:coin_counter_click");
        _isShopTutorialPlanned = false;
    }

    public void OnClickRestart()
    {
        if (!Gameplay.CouldUseRestart())
            return;

        // The callback ignores its argument, so the level restarts whatever that says. Resuming
        // comes first, because the restart destroys the gameplay that was paused.
        AdManager.TryLaunchAd_BeforeLevel(AdManager.Flow.LevelRestart, _levelNumber, PauseGameplayBeforeAd, _ =>
        {
            ResumeGameplayAfterAd();
            Level_RestartLevel();
        });
    }

    public void OnClickBoosterHint()
    {
        if (!Gameplay.CouldUseBoosterHint())
            return;

        // A hint already unlocked on this level is shown again without touching the stock.
        if (Gameplay.Level.IsHintUnlocked)
            ShowHint();
        else
            UseOrBuy(GameFlowManager.GetBoosterHintCount, GameFlowManager.StartFlowBuyBoosterHint, UseHint);
    }

    public void OnClickBoosterUndo()
    {
        if (Gameplay.CouldUseBoosterUndo())
            UseOrBuy(GameFlowManager.GetBoosterUndoCount, GameFlowManager.StartFlowBuyBoosterUndo, UseUndo);
    }

    public void OnBoosterTubeAdd()
    {
        if (!_addSlotGuard.IsRepeat(this))
            UseOrBuy(GameFlowManager.GetBoosterTubeCount, GameFlowManager.StartFlowBuyBoosterTube, UseTube);
    }

    /// <summary>
    /// With a stock of 1, the booster is used at once and buy is not called. With 0, buy runs, and
    /// its callback asks for the stock again, so a purchase that brought nothing uses nothing. That
    /// is why the stock comes as a function and not as a number.
    /// </summary>
    private void UseOrBuy(Func<int> stock, Action<SortController, Action> buy, Action use)
    {
        if (stock() > 0)
        {
            use();
            return;
        }

        buy(this, () =>
        {
            if (stock() > 0)
                use();
        });
    }

    /// <summary>
    /// The unlock comes before the save, so that the saved level can include it. Consuming comes
    /// before the count is read, so the animation gets the reduced number. The free display matches
    /// what ShowBoosterCounts shows for an unlocked hint.
    /// </summary>
    private void UseHint()
    {
        var level = Gameplay.Level;
        level.UnlockHint();
        level.AnalyticsAddBoosterHintUsed();
        Gameplay.SaveLevelInProgress();
        GameFlowManager.ConsumeBoosterHint();
        Header.HintButton.AnimateBoosterCount(
            GameFlowManager.GetBoosterHintCount(), setFreeDisplay: true, CountAnimationDuration);
        ShowHint();
    }

    private void ShowHint() => GameFlowManager.ShowHint(this, nameof(ParamControllerPopupHint), Gameplay.Level);

    private void UseUndo()
    {
        GameFlowManager.ConsumeBoosterUndo();
        Header.UndoButton.AnimateBoosterCount(
            GameFlowManager.GetBoosterUndoCount(), setFreeDisplay: false, CountAnimationDuration);
        Gameplay.ApplyUndo();
    }

    /// <summary>
    /// Has no count to animate: the header shows counts for hint and undo only.
    /// </summary>
    private void UseTube()
    {
        GameFlowManager.ConsumeBoosterTube();
        Gameplay.ApplyBoosterTubeAdd();
    }

    private void ShowBoosterCounts()
    {
        // Reads the field, since the Gameplay property throws when there is no level. Without one,
        // the hint does not count as free.
        var isHintFree = _gameplay is { Level.IsHintUnlocked: true };
        Header.HintButton.SetBoosterCount(GameFlowManager.GetBoosterHintCount(), isHintFree);
        Header.UndoButton.SetBoosterCount(GameFlowManager.GetBoosterUndoCount(), setFreeDisplay: false);
    }
}
