/*
 * Answers how many boosters the player has, spends them one at a time and earns more through
 * rewarded ads. The counts are kept in UserProgression, while the gain for each ad comes from the
 * tunables. The three buying flows differ only in their ad placement and in what they grant;
 * BuyWithAd carries out the common part.
 */
using Korva.Analytics;
using Korva.UI;

namespace Korva.Lumiva;

// Spending boosters, and earning more of them with an ad.
public sealed partial class GameFlowManager
{
    public static int GetBoosterUndoCount() => UserProgression.GetUserVaultBoosterUndoCount();

    public static int GetBoosterHintCount() => UserProgression.GetUserVaultBoosterHintCount();

    public static int GetBoosterTubeCount() => UserProgression.GetUserVaultBoosterTubeCount();

    public static int GetBoosterUndoGainFromAd() => Instance.Tunables.BoosterUndoGainFromAd;

    public static int GetBoosterHintGainFromAd() => Instance.Tunables.BoosterHintGainFromAd;

    public static int GetBoosterTubeGainFromAd() => Instance.Tunables.BoosterTubeGainFromAd;

    /// <summary>
    /// Logs the click and takes one undo from the vault. Undoing the move on the board is left to
    /// the caller.
    /// </summary>
    public static void ConsumeBoosterUndo()
    {
        FlowAnalytics.LogClick(KorvaAnalyticsEvents.LogUndoClick, "undo");
        UserProgression.UseBoosterUndo(1);
    }

    public static void ConsumeBoosterTube()
    {
        FlowAnalytics.LogClick(KorvaAnalyticsEvents.LogUnlockStackClick, "unlockStack");
        UserProgression.UseBoosterTube(1);
    }

    public static void ConsumeBoosterHint()
    {
        FlowAnalytics.LogClick(KorvaAnalyticsEvents.LogHintClick, "hint");
        UserProgression.UseBoosterHint(1);
    }

    public static void StartFlowBuyBoosterUndo(SortController sortController, Action? onBuySuccess) => BuyWithAd(
        sortController,
        AdManager.Flow.BoosterUndo,
        () => UserProgression.GainBoosterUndo(GetBoosterUndoGainFromAd()),
        onBuySuccess);

    public static void StartFlowBuyBoosterTube(SortController sortController, Action? onBuySuccess) => BuyWithAd(
        sortController,
        AdManager.Flow.BoosterTube,
        () => UserProgression.GainBoosterTube(GetBoosterTubeGainFromAd()),
        onBuySuccess);

    public static void StartFlowBuyBoosterHint(SortController sortController, Action? onBuySuccess) => BuyWithAd(
        sortController,
        AdManager.Flow.BoosterHint,
        () => UserProgression.GainBoosterHint(GetBoosterHintGainFromAd()),
        onBuySuccess);

    public static void ShowHint(UIViewController controller, string paramControllerPopupHint, Level level) =>
        controller.Present(new PopupHintController(paramControllerPopupHint, level));

    private static void BuyWithAd(SortController screen, AdManager.Flow flow, Action grant, Action? onBuySuccess) =>
        AdManager.TryLaunchAd_ForBooster(flow, screen.PauseGameplayBeforeAd, isRewarded =>
        {
            // The screen was paused just before the ad, so it is resumed first, whether or not a
            // reward was earned; returning earlier would leave it paused.
            screen.ResumeGameplayAfterAd();
            if (!isRewarded)
                return;

            // Granted before the callback, so that the callback can already spend the new booster.
            grant();
            onBuySuccess?.Invoke();
        });
}
