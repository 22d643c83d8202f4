using Korva.Analytics;
using Korva.UI;

namespace Korva.Lumiva;

// From a won level to the next one. The record keeps pointing at the won level until the player has left its
// congratulations, so a game that stops at its popups reports the win again at the next start: the popups come back,
// from the congratulations on once the stars are paid, but what the win paid is noted in the level's saved progress, in
// the save that pays it, and is not paid twice.
public sealed partial class GameFlowManager
{
    public static int GetCoinRewardForCompletionOfLevel_Classic()
    {
        var (number, tunables) = (GetCurrentLevelNumber(), Instance.Tunables);
        if (number < tunables.CoinsRewardLevelClassicStart)
            return 0;

        return LevelsManager.IsClassicLevelHard(number)
            ? tunables.CoinsRewardLevelClassicHard
            : tunables.CoinsRewardLevelClassic;
    }

    public static int GetCoinRewardForCompletionOfLevel_Special() => Instance.Tunables.CoinsRewardLevelSpecial;

    public static void StartFlow_LevelCompleted_Classic(
        UIViewController presenter, int starsCount, int starsReplayBoost)
    {
        FlowAnalytics.LogLevelCompleted(AnalyticsUtils.Context.LevelIsHard);
        var coins = GetCoinRewardForCompletionOfLevel_Classic();
        if (coins > 0 && IsUnpaidThenNoted(Level.LevelProgress.WinRewards.Coins))
            UserProgression.GainGoldCoins(coins);
        ManageReviewPopups(GetCurrentLevelNumber(), isBeginingOfLevel: false);
        // Paid stars mean that the player chose to go on; a replay now would reset the level and pay its win again.
        if (starsCount >= FULL_STARS || IsPaid(Level.LevelProgress.WinRewards.Stars))
        {
            Congratulate(presenter, coins, starsCount);
            return;
        }

        presenter.Present(new PopupRestartExtraMoveController(
            nameof(ParamControllerPopupRestartExtraMove),
            starsCount,
            onRestart: () => ReplayForStars(starsCount, starsReplayBoost),
            onContinue: () => Congratulate(presenter, coins, starsCount)));
    }

    /// <param name="presenter">The congratulations popup that the player is leaving.</param>
    /// <param name="extraGoldCoins">What the popup's ad has earned; 0 when none was watched.</param>
    public static void StartFlow_PostLevelCongrats_Classic(UIViewController presenter, int extraGoldCoins)
    {
        var wonLevel = GetCurrentLevelNumber();
        if (extraGoldCoins > 0)
        {
            UserProgression.GainGoldCoins(extraGoldCoins);
            FlowAnalytics.LogExtraCoins(extraGoldCoins);
        }

        SetClassicLevelCompletedAndAdvanceToTheNextClassic();
        AnalyticsUtils.Context.Init();
        if (Instance.Tunables.IsNextLevelASpecialLevel(wonLevel))
            presenter.Present(new PopupSpecialLevelController(nameof(ParamControllerPopupSpecialLevel), wonLevel));
        else
            LaunchCurrentLevelBehindPopups();
    }

    public static void StartFlowPostSpecialLevelPopup(bool playSpecialLevel)
    {
        if (playSpecialLevel)
            SetNextLevelToNextSpecial();
        else
            SkipNextSpecialLevel();
        LaunchCurrentLevelBehindPopups();
    }

    public static void StartFlow_LevelCompleted_Special(UIViewController presenter)
    {
        FlowAnalytics.LogLevelCompleted(isHard: false);
        var coins = GetCoinRewardForCompletionOfLevel_Special();
        if (IsUnpaidThenNoted(Level.LevelProgress.WinRewards.Coins))
        {
            UserProgression.GainGoldCoins(coins);
            FlowAnalytics.LogWinCoins(coins);
        }

        PresentCongrats(presenter, PopupCongratsController.Type.CongratsGoldSpecial, coins);
    }

    public static void StartFlow_PostLevelCongrats_Special()
    {
        SetSpecialLevelCompletedAndContinueWithNextClassic();
        AnalyticsUtils.Context.Init();
        LaunchCurrentLevelBehindPopups();
    }

    private static void ReplayForStars(int starsCount, int starsReplayBoost)
    {
        KorvaAnalyticsEvents.LogReplayClick(starsCount, GetCurrentLevelNumber(), GetCurrentLevelTypeForAnalytics());
        SortController.ReplayLevel(starsReplayBoost + Instance.Tunables.StarReplayBoostMoves);
    }

    private static void Congratulate(UIViewController presenter, int coins, int starsCount)
    {
        var isUnpaid = IsUnpaidThenNoted(Level.LevelProgress.WinRewards.Stars);
        if (isUnpaid)
            PayStars(starsCount);
        if (coins <= 0)
        {
            PresentCongrats(presenter, PopupCongratsController.Type.Congrats, coins: 0);
            return;
        }

        var extra = Instance.Tunables.GetCoinsExtraRewardForClassicLevel(GetCurrentLevelNumber());
        if (extra > 0)
            PresentCongrats(presenter, PopupCongratsController.Type.CongratsGoldBoost, coins, extra);
        else
            PresentCongrats(presenter, PopupCongratsController.Type.CongratsGold, coins);
        if (isUnpaid)
            FlowAnalytics.LogWinCoins(coins);
    }

    private static void PayStars(int starsCount)
    {
        if (starsCount > 0)
            UserProgression.GainStars(starsCount);
        FlowAnalytics.LogWinStars(starsCount);
    }

    private static bool IsPaid(Level.LevelProgress.WinRewards reward) =>
        WonLevelProgress()?.PaidWinRewards.HasFlag(reward) == true;

    /// <summary>
    /// Whether a reward of the level just won is yet to be paid. If so, it is noted as paid in the level's saved
    /// progress at once, so that the save that pays it says so too.
    /// </summary>
    private static bool IsUnpaidThenNoted(Level.LevelProgress.WinRewards reward)
    {
        if (WonLevelProgress() is not { } progress)
            return true;
        if (progress.PaidWinRewards.HasFlag(reward))
            return false;

        progress.PaidWinRewards |= reward;
        return true;
    }

    /// <summary>The saved progress of the current level, which is the one just won.</summary>
    private static Level.LevelProgress? WonLevelProgress()
    {
        var progress = GetCurrentLevelType() == Level.Types.Special
            ? UserProgression.GetCurrentLevelProgress_Special()
            : UserProgression.GetCurrentLevelProgress_Classic();
        return progress?.LevelNumber == GetCurrentLevelNumber() ? progress : null;
    }

    private static void PresentCongrats(
        UIViewController presenter, PopupCongratsController.Type type, int coins, int extraCoins = 0) =>
        presenter.Present(new PopupCongratsController(
            nameof(ParamControllerPopupCongrats), GetCurrentLevelNumber(), type, coins, extraCoins));
}
