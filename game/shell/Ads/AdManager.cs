using Korva.Ad;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>
/// The game's ad policy: every ad is a rewarded one that the player has asked for. It also keeps the cool-down of the
/// shop's rewarded coins. The static operations work on the scene's instance.
/// </summary>
public sealed class AdManager : Component
{
    private long _shopExtraCoinsLastTime;

    /// <summary>Why an ad is asked for.</summary>
    public enum Flow
    {
        None = 0,
        BoosterUndo = 1,
        BoosterTube = 2,
        BoosterHint = 3,
        LevelStart = 4,
        LevelRestart = 5,
        LevelReplay = 6,
        LevelCongratExtraGold = 7,
        ShopExtraGoldButton = 8,
    }

    public static AdManager Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no ad manager.");

    public static bool IsInitialized => Host.State<State>().IsInitialized;

    public AdManagerParams Params { get; init; } = new();

    public static void Init()
    {
        Instance._shopExtraCoinsLastTime = UserProgression.GetShopExtraCoinsRewardLastTime();
        Host.State<State>().IsInitialized = true;
    }

    public static bool CanShowRewarded(Flow flow) => true;

    /// <summary>Plays a rewarded ad, then tells whether it was watched to its reward.</summary>
    public static void TryLaunchAd_ForBooster(Flow flow, Action? onBeforeAdStart, Action<bool>? onAdComplete) =>
        LaunchAd(AdFormat.Rewarded, flow, onBeforeAdStart, onAdComplete);

    /// <summary>The gate before a level starts or restarts. It shows no ad and opens at once.</summary>
    public static void TryLaunchAd_BeforeLevel(
        Flow flow, int levelNumber, Action? onBeforeAdStart, Action<bool>? onAdComplete) => onAdComplete?.Invoke(true);

    public static void LaunchAd(AdFormat adFormat, Flow flow, Action? onBeforeAdStart, Action<bool>? onAdComplete)
    {
        onBeforeAdStart?.Invoke();
        AdController.Instance.FullScreenAd(adFormat, onAdComplete, ignoreTimer: true, GetPlacement(flow));
    }

    public static string GetPlacement(Flow flow) => flow switch
    {
        Flow.BoosterUndo => "undo",
        Flow.BoosterTube => "unlock_stack",
        Flow.BoosterHint => "hint",
        Flow.LevelStart => "level_start",
        Flow.LevelRestart => "level_restart",
        Flow.LevelReplay => "replay_to_improve_score",
        Flow.LevelCongratExtraGold => "end_of_level",
        Flow.ShopExtraGoldButton => "shop",
        _ => UnknownPlacement(),
    };

    /// <summary>The seconds left until the shop may offer its rewarded coins again.</summary>
    public static long GetDelayForShopExtraCoinsReward() => Instance.GetDelayBeforeNextShopExtraCoinsReward();

    public static void ResetDelayBeforeNextShopExtraCoinsReward()
    {
        UserProgression.SetShopExtraCoinsRewardLastTime(DateTimeUtility.UtcNowUnixTime);
        Instance._shopExtraCoinsLastTime = UserProgression.GetShopExtraCoinsRewardLastTime();
    }

    public long GetDelayBeforeNextShopExtraCoinsReward()
    {
        if (_shopExtraCoinsLastTime == 0)
            return 0;

        var readyAt = _shopExtraCoinsLastTime + GameFlowManager.GetDelayForCoinsExtraRewardForShopButton();
        return Math.Max(0, readyAt - DateTimeUtility.UtcNowUnixTime);
    }

    protected override void OnWake() => Host.State<State>().Instance = this;

    private static string UnknownPlacement()
    {
        EngineLog.Error("Ad placement not implemented");
        return "unknown";
    }

    private sealed class State
    {
        public AdManager? Instance { get; set; }
        public bool IsInitialized { get; set; }
    }
}
