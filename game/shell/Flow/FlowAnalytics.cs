/*
 * Sends an event through KorvaAnalyticsEvents and its counterpart through the GA_ helpers, so that
 * callers make one call. Much of what is sent is not passed in: the current level's number and
 * type are asked from GameFlowManager at each call, and the level's flags and the last win's
 * counters come from the shared Context. Log an event while its level is still the current one,
 * and after Context has been filled.
 */
using System.Globalization;
using Korva.Analytics;
using Korva.Engine.Services;
using static Korva.Lumiva.AnalyticsUtils;

namespace Korva.Lumiva;

/// <summary>Tells both analytics services, each in its own words, what happens at the record's current level.</summary>
internal static class FlowAnalytics
{
    private static int LevelNumber => GameFlowManager.GetCurrentLevelNumber();

    private static KorvaAnalyticsEvents.LevelType LevelType => GameFlowManager.GetCurrentLevelTypeForAnalytics();

    public static void LogLevelStart(int levelNumber)
    {
        KorvaAnalyticsEvents.LogLevelStart(Context.LevelIsHard, Context.LevelIsHidden, levelNumber, LevelType);
        LogProgression(ProgressionStatus.Start, levelNumber);
    }

    public static void LogLevelCompleted(bool isHard)
    {
        // Filled by GameplaySort just before it reports a win. Called without a new win, this
        // would send the counters of an earlier level.
        var counters = Context.LastLevelWonData;
        KorvaAnalyticsEvents.LogLevelCompleted(
            completionTime: counters.TotalSecPlayed,
            hintUsed: counters.BoosterHintUsedCount,
            levelHard: isHard,
            levelHiddenGems: Context.LevelIsHidden,
            levelNumber: LevelNumber,
            levelType: LevelType,
            moves: counters.MovesCount,
            restartUsed: counters.RestartUsedCount,
            themeId: UIThemeManager.GetCurrentTheme().Id,
            undoUsed: counters.BoosterUndoUsedCount,
            unlockStackUsed: counters.BoosterStackUsedCount);
        LogProgression(ProgressionStatus.Complete, LevelNumber);
    }

    public static void LogClick(Action<int, KorvaAnalyticsEvents.LevelType> clickEvent, string designEvent)
    {
        clickEvent(LevelNumber, LevelType);
        // For "undo" at level 12 this gives "undo:12:" and then the name of the level type. The
        // invariant culture keeps the player's language settings out of the event's name.
        GA_DesignEvent(FormattableString.Invariant($"{designEvent}:{LevelNumber}:{LevelType}"));
    }

    public static void LogWinStars(int stars)
    {
        KorvaAnalyticsEvents.LogResource(
            stars, CURRENCY_STARS, FLOW_SOURCE, ITEMID_WIN_LEVEL, ITEM_TYPE_CONTINUITY, LevelNumber, LevelType);
        GA_ResourceEvent(ResourceFlow.Source, GA_Currency.stars, stars, GA_ItemTypes.continuity, GA_ItemIds.winLevel);
    }

    public static void LogWinCoins(int coins) =>
        LogCoinsGained(coins, GA_ItemIds.winLevel, ITEMID_WIN_LEVEL, ITEM_TYPE_CONTINUITY);

    public static void LogExtraCoins(int coins) =>
        LogCoinsGained(coins, GA_ItemIds.rewardedEndOfLevel, ITEMID_REWARD_END_LEVEL, ITEM_TYPE_CONTINUITY);

    public static void LogShopCoins(int coins) =>
        LogCoinsGained(coins, GA_ItemIds.rewardedShop, ITEMID_REWARD_SHOP, ITEM_TYPE_ADS);

    public static void LogThemePurchase(ShopItemTheme theme)
    {
        // The cost is sent as a positive number to both services; the sink flow is what marks it
        // as spent.
        GA_ResourceEvent(
            ResourceFlow.Sink, GA_Currency.coin, theme.CoinCost, GA_ItemTypes.themes_in_the_shop, theme.ThemeId);
        KorvaAnalyticsEvents.LogBuyTheme(theme.CoinCost, CURRENCY_GOLD, FLOW_SINK, theme.ThemeId, ITEM_TYPE_SHOP);
    }

    private static void LogProgression(ProgressionStatus status, int levelNumber) =>
        GA_progressionEvent(status, levelNumber.ToString(CultureInfo.InvariantCulture), LevelType.ToString());

    /// <summary>
    /// The item id and type are the words of KorvaAnalyticsEvents only. The GA_ event uses one item
    /// type for all coins and tells them apart by source.
    /// </summary>
    private static void LogCoinsGained(int coins, GA_ItemIds source, string itemId, string itemType)
    {
        GA_ResourceEvent(ResourceFlow.Source, GA_Currency.coin, coins, GA_ItemTypes.continuity, source);
        KorvaAnalyticsEvents.LogResource(coins, CURRENCY_GOLD, FLOW_SOURCE, itemId, itemType, LevelNumber, LevelType);
    }
}
