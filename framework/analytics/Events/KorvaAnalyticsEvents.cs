/*
 * Turns things that happen in the game into KorvaAnalytics.LogEvent calls, each with a fixed event
 * name and typed parameters in alphabetical order. Nothing is stored or checked here: LogEvent
 * adds the global parameters, drops null values and hands the rest to the loggers. Enumeration
 * values are sent as text, so their member names are part of the data; renaming one changes what
 * is sent, while renumbering it does not.
 */
using static Korva.Analytics.KorvaAnalytics;

namespace Korva.Analytics;

/// <summary>The game's analytics events, one method each. Names and order are what the service expects.</summary>
public static class KorvaAnalyticsEvents
{
    /// <summary>The kind of an ad.</summary>
    public enum AdFormat
    {
        /// <summary>
        /// Korva.Ad has an AdFormat of its own. Translate between the two by name, since nothing
        /// here ties their numbers together.
        /// </summary>
        Interstitial,
        Banner,
        Rewarded,
    }

    /// <summary>Whether the game or the system refused.</summary>
    public enum AppOs
    {
        App,
        Os,
    }

    /// <summary>The screen on which something happened.</summary>
    public enum GameView
    {
        /// <summary>
        /// The number 2 has no name, so a value cast from it would be sent as the text 2.
        /// </summary>
        profile_view = 0,
        header_main_view = 1,
        shop_collection = 3,
    }

    /// <summary>The kind of a level, numbered apart from the level model's kinds.</summary>
    public enum LevelType
    {
        /// <summary>
        /// A cast from the level model's kinds could pick the wrong name, as the two numberings are
        /// separate.
        /// </summary>
        Classic,
        Daily,
        Special,
    }

    /// <summary>The kind of a local notification.</summary>
    public enum NotificationType
    {
        Daily,
    }

    /// <summary>Where the player was asked about notifications.</summary>
    public enum Source
    {
        Settings,
        Popup,
        Other,
    }

    /// <summary>
    /// The argument's type picks the Parameter overload, and a flag prints as 1 or 0: a hard level
    /// 12 is logged with 'level_hard' : '1' and 'level_number' : '12'.
    /// </summary>
    public static void LogLevelStart(bool levelHard, bool levelHiddenGems, int levelNumber, LevelType levelType) =>
        LogEvent(
            "level_start",
            Parameter("level_hard", levelHard),
            Parameter("level_hidden_gems", levelHiddenGems),
            Parameter("level_number", levelNumber),
            Parameter("level_type", levelType.ToString()));

    /// <summary>
    /// Several int arguments stand side by side, so two swapped ones, such as moves and
    /// restartUsed, still compile; named arguments guard against that. The completion time is sent
    /// as given, without a unit. If themeId is null, the event goes out without theme_id.
    /// </summary>
    public static void LogLevelCompleted(
        long completionTime, int hintUsed, bool levelHard, bool levelHiddenGems, int levelNumber,
        LevelType levelType, int moves, int restartUsed, string? themeId, int undoUsed, int unlockStackUsed) =>
        LogEvent(
            "level_completed",
            Parameter("completion_time", completionTime),
            Parameter("hint_used", hintUsed),
            Parameter("level_hard", levelHard),
            Parameter("level_hidden_gems", levelHiddenGems),
            Parameter("level_number", levelNumber),
            Parameter("level_type", levelType.ToString()),
            Parameter("moves", moves),
            Parameter("restart_used", restartUsed),
            Parameter("theme_id", themeId),
            Parameter("undo_used", undoUsed),
            Parameter("unlock_stack_used", unlockStackUsed));

    /// <summary>
    /// Hint, undo, restart and unlock clicks carry the same two parameters, so only the event name
    /// tells them apart.
    /// </summary>
    public static void LogHintClick(int levelNumber, LevelType levelType) =>
        LogEvent("hint_click", Parameter("level_number", levelNumber), Parameter("level_type", levelType.ToString()));

    public static void LogUndoClick(int levelNumber, LevelType levelType) =>
        LogEvent("undo_click", Parameter("level_number", levelNumber), Parameter("level_type", levelType.ToString()));

    public static void LogRestartClick(int levelNumber, LevelType levelType) =>
        LogEvent(
            "restart_click",
            Parameter("level_number", levelNumber),
            Parameter("level_type", levelType.ToString()));

    public static void LogUnlockStackClick(int levelNumber, LevelType levelType) =>
        LogEvent(
            "unlock_stack_click",
            Parameter("level_number", levelNumber),
            Parameter("level_type", levelType.ToString()));

    /// <summary>
    /// The amount is sent as given, so zero or a negative number goes out too.
    /// </summary>
    public static void LogReplayClick(int amount, int levelNumber, LevelType levelType) =>
        LogEvent(
            "replay_click",
            Parameter("amount", amount),
            Parameter("level_number", levelNumber),
            Parameter("level_type", levelType.ToString()));

    /// <summary>
    /// Each of the four texts that is null is left out with an error in the log. With no itemId,
    /// for example, the event still goes out with six of its seven parameters.
    /// </summary>
    public static void LogResource(
        int amount, string? currency, string? flowType, string? itemId, string? itemType, int levelNumber,
        LevelType levelType) =>
        LogEvent(
            "resource",
            Parameter("amount", amount),
            Parameter("currency", currency),
            Parameter("flow_type", flowType),
            Parameter("item_id", itemId),
            Parameter("item_type", itemType),
            Parameter("level_number", levelNumber),
            Parameter("level_type", levelType.ToString()));

    /// <summary>
    /// Shares its first five parameters with LogResource but names no level, so a change to those
    /// names concerns both methods.
    /// </summary>
    public static void LogBuyTheme(int amount, string? currency, string? flowType, string? itemId, string? itemType) =>
        LogEvent(
            "buy_theme",
            Parameter("amount", amount),
            Parameter("currency", currency),
            Parameter("flow_type", flowType),
            Parameter("item_id", itemId),
            Parameter("item_type", itemType));

    /// <summary>
    /// With a null themeId, game_view is the only one of its own parameters that is sent.
    /// </summary>
    public static void LogThemeSelected(GameView gameView, string? themeId) =>
        LogEvent("theme_selected", Parameter("game_view", gameView.ToString()), Parameter("theme_id", themeId));

    public static void LogCoinCounterClick(GameView gameView) =>
        LogEvent("coin_counter_click", Parameter("game_view", gameView.ToString()));

    public static void LogGainCoinsButtonClick(GameView gameView) =>
        LogEvent("gain_coins_button_click", Parameter("game_view", gameView.ToString()));

    public static void LogTutorialStart(GameView gameView) =>
        LogEvent("tutorial_start", Parameter("game_view", gameView.ToString()));

    /// <summary>
    /// Nothing checks that a start was logged before; pairing the two is up to the caller.
    /// </summary>
    public static void LogTutorialEnd(GameView gameView) =>
        LogEvent("tutorial_end", Parameter("game_view", gameView.ToString()));

    /// <summary>
    /// Only null is dropped by LogEvent: an ad unit id or placement of NA counts as a value and is
    /// sent.
    /// </summary>
    public static void LogWillDisplayAd(AdFormat adFormat, string? adUnitId, string? placement) =>
        LogEvent(
            "will_display_ad",
            Parameter("ad_format", adFormat.ToString()),
            Parameter("ad_unit_id", adUnitId),
            Parameter("placement", placement));

    /// <summary>
    /// The revenue is widened from float to double for Parameter, which exposes the float's
    /// rounding: 0.01 goes out as about 0.00999999978.
    /// </summary>
    public static void LogDidDisplayAd(
        AdFormat adFormat, string? adUnitId, string? networkName, string? placement, float revenueUsd) =>
        LogEvent(
            "did_display_ad",
            Parameter("ad_format", adFormat.ToString()),
            Parameter("ad_unit_id", adUnitId),
            Parameter("network_name", networkName),
            Parameter("placement", placement),
            Parameter("revenue_usd", revenueUsd));

    public static void LogClickAd(AdFormat adFormat, string? adUnitId, string? placement) =>
        LogEvent(
            "click_ad",
            Parameter("ad_format", adFormat.ToString()),
            Parameter("ad_unit_id", adUnitId),
            Parameter("placement", placement));

    /// <summary>
    /// House ads have events of their own, with ad_korva_id where the mediated ones have
    /// ad_unit_id.
    /// </summary>
    public static void LogWillDisplayKorvaAd(AdFormat adFormat, string? adKorvaId, string? placement) =>
        LogEvent(
            "will_display_korva_ad",
            Parameter("ad_format", adFormat.ToString()),
            Parameter("ad_korva_id", adKorvaId),
            Parameter("placement", placement));

    /// <summary>
    /// Has no network name or revenue, unlike LogDidDisplayAd, so sums over revenue_usd do not
    /// include house ads.
    /// </summary>
    public static void LogDidDisplayKorvaAd(AdFormat adFormat, string? adKorvaId, string? placement) =>
        LogEvent(
            "did_display_korva_ad",
            Parameter("ad_format", adFormat.ToString()),
            Parameter("ad_korva_id", adKorvaId),
            Parameter("placement", placement));

    /// <summary>
    /// Takes the house ad's id; a mediated ad's click belongs in LogClickAd, and the compiler
    /// cannot tell the two ids apart.
    /// </summary>
    public static void LogClickKorvaAd(AdFormat adFormat, string? adKorvaId, string? placement) =>
        LogEvent(
            "click_korva_ad",
            Parameter("ad_format", adFormat.ToString()),
            Parameter("ad_korva_id", adKorvaId),
            Parameter("placement", placement));

    /// <summary>
    /// Without parameters of its own, the event still carries the global ones.
    /// </summary>
    public static void LogMusicMuted() => LogEvent("music_muted");

    /// <summary>
    /// On and off are two events and not one with a flag, so the caller picks the method by the new
    /// state.
    /// </summary>
    public static void LogMusicUnmuted() => LogEvent("music_unmuted");

    public static void LogSfxMuted() => LogEvent("sfx_muted");

    public static void LogSfxUnmuted() => LogEvent("sfx_unmuted");

    public static void LogPopupNotification() => LogEvent("popup_notification");

    public static void LogNotificationAllowed(Source source) =>
        LogEvent("notification_allowed", Parameter("source", source.ToString()));

    /// <summary>
    /// The two values are independent: a refusal by the system after the popup is sent as app_os Os
    /// and source Popup.
    /// </summary>
    public static void LogNotificationDisallowed(AppOs appOs, Source source) =>
        LogEvent(
            "notification_disallowed",
            Parameter("app_os", appOs.ToString()),
            Parameter("source", source.ToString()));

    public static void LogNotificationEnabled(Source source) =>
        LogEvent("notification_enabled", Parameter("source", source.ToString()));

    /// <summary>
    /// Takes no source, so the event does not tell where notifications were turned off, as
    /// LogNotificationEnabled does for turning them on.
    /// </summary>
    public static void LogNotificationDisabled() => LogEvent("notification_disabled");

    /// <summary>
    /// The sending time stays a 64-bit number and is not converted, so the caller must supply it in
    /// the unit that the service reads.
    /// </summary>
    public static void LogOpenNotification(NotificationType notificationType, long sentAt, int streak) =>
        LogEvent(
            "open_notification",
            Parameter("notification_type", notificationType.ToString()),
            Parameter("sent_at", sentAt),
            Parameter("streak", streak));
}
