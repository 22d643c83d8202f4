/*
 * Sends one named analytics event for each permission outcome or switch change, at the moment
 * NotificationsUtils reports it, and keeps no state.
 */
using static Korva.Analytics.KorvaAnalytics;

namespace Korva.Lumiva;

/// <summary>The analytics events around the permission to notify.</summary>
public static class NotificationsAnalytics
{
    /// <summary>Whether the game or the system refused.</summary>
    public enum AppOs
    {
        App,
        Os,
    }

    public static void LogNotificationAllowed(string source) =>
        LogEvent("notification_allowed", Parameter("source", source));

    /// <summary>
    /// The member's name is sent as text, "App" or "Os", so renaming a member changes the reported
    /// value.
    /// </summary>
    public static void LogNotificationDisallowed(AppOs appOs, string source) =>
        LogEvent("notification_disallowed", Parameter("app_os", appOs.ToString()), Parameter("source", source));

    public static void LogNotificationEnabled(string source) =>
        LogEvent("notification_enabled", Parameter("source", source));

    public static void LogNotificationDisabled() => LogEvent("notification_disabled");
}
