using Korva.Analytics;
using Korva.Engine.Services;

namespace Korva.Lumiva;

/// <summary>The vocabulary and the calls of the game analytics, and what they know of the current level.</summary>
public static class AnalyticsUtils
{
    public const string GA_DE_LEVEL_FPS = "game:levelStartFps";
    public const string CURRENCY_GOLD = "gold";
    public const string CURRENCY_STARS = "stars";
    public const string FLOW_SOURCE = "source";
    public const string FLOW_SINK = "sink";
    public const string ITEM_TYPE_CONTINUITY = "continuity";
    public const string ITEM_TYPE_ADS = "ads";
    public const string ITEM_TYPE_SHOP = "shop";
    public const string ITEMID_WIN_LEVEL = "win_level";
    public const string ITEMID_REWARD_END_LEVEL = "rewarded_end_of_level";
    public const string ITEMID_REWARD_SHOP = "rewarded_shop";

    /// <summary>The currencies of resource events, sent by name.</summary>
    public enum GA_Currency
    {
        coin = 0,
        stars = 1,
    }

    /// <summary>The kinds of item in resource events, sent by name.</summary>
    public enum GA_ItemTypes
    {
        continuity = 0,
        rewarded_shop = 1,
        themes_in_the_shop = 2,
    }

    /// <summary>The items of resource events, sent by name.</summary>
    public enum GA_ItemIds
    {
        winLevel = 0,
        rewardedEndOfLevel = 1,
        rewardedShop = 2,
    }

    public static AnalyticsContext Context => Host.State<State>().Context;

    private static IGameAnalytics Service => Host.Current.Services.GameAnalytics;

    public static void Init() => Host.State<State>().Context = new AnalyticsContext();

    public static void GA_DesignEvent(string eventName, float? eventValue = null) =>
        Service.DesignEvent(eventName, eventValue);

    public static void GA_progressionEvent(
        ProgressionStatus status, string progression01, string? progression02 = null) =>
        Service.ProgressionEvent(status, progression01, progression02);

    public static void GA_ResourceEvent(
        ResourceFlow flow, GA_Currency currency, float amount, GA_ItemTypes type, GA_ItemIds id) =>
        GA_ResourceEvent(flow, currency, amount, type, id.ToString());

    public static void GA_ResourceEvent(
        ResourceFlow flow, GA_Currency currency, float amount, GA_ItemTypes type, string id) =>
        Service.ResourceEvent(flow, currency.ToString(), amount, type.ToString(), id);

    /// <summary>The name of the design event that counts a level start at this frame rate.</summary>
    public static string GetFPSCategory(float fps) => GA_DE_LEVEL_FPS + ":" + fps switch
    {
        >= 60.5f => "60-x",
        >= 59.5f => "60",
        >= 50 => "50-60",
        >= 40 => "40-50",
        >= 30 => "30-40",
        >= 20 => "20-30",
        >= 15 => "15-20",
        >= 10 => "10-15",
        _ => "10-",
    };

    /// <summary>What the events about a level report beside its number.</summary>
    public sealed class AnalyticsContext
    {
        public bool LevelIsHard { get; set; }

        public bool LevelIsHidden { get; set; }

        public Level.LevelProgress.AnalyticsDatas LastLevelWonData { get; set; }

        public void Init() => LastLevelWonData = default;

        public void ResetForNewClassicLevel() => Init();

        public void ResetNewlevelStartTime() =>
            UserProgression.SetCurrentLevelStartTime(GameTimeManager.Instance.Get());
    }

    private sealed class State
    {
        public AnalyticsContext Context { get; set; } = new();
    }
}
