/*
 * Builds the JSON sections of an analytics event and the flat request for the remote
 * configuration. AWSEvent calls User, Device and App when an event is logged, and
 * RefreshIdentifiers when a cached one is brought up to date. Values are read at the moment of the
 * call, and IfAgreed withholds two of the device's identifiers until the player has agreed to the
 * privacy policy.
 */
using System.Text.Json.Nodes;
using Korva.Engine.Device;
using Korva.Loc;
using Korva.Utility;

namespace Korva.Analytics;

/// <summary>What the service is told about the player, the device and the app, in the order it expects.</summary>
internal static class DocumentSections
{
    /// <summary>
    /// Each name must match a key that Device writes; one that does not would be sent as null.
    /// </summary>
    private static readonly string[] s_deviceMembersOfConfigRequest =
    [
        "platform", "battery_load", "battery_status", "model_name", "advertising_id", "is_limiting_ad_tracking",
        "developer_device_id", "category", "os_version", "language",
    ];

    private static IDevice Machine => Host.Current.Services.Device;

    public static JsonObject User(AWSUserData user) => new()
    {
        ["user_id"] = user.UserId,
        ["start_first_session_date"] = user.FirstSessionStart,
        ["start_session_date"] = user.CurrentSessionStart,
        ["num_total_session"] = user.NumTotalSession,
        ["session_id"] = user.CurrentSessionId,
    };

    public static JsonObject Device() => new()
    {
        ["platform"] = AWSUtils.Platform(),
        ["battery_load"] = Machine.Battery.Level,
        ["battery_status"] = Machine.Battery.State.ToString(),
        ["model_name"] = Machine.Model,
        ["developer_device_id"] = IfAgreed(Host.Current.KeyStore.DeviceId),
        ["analytics_installation_id"] = AWSManager.AnalyticsInstallationID,
        ["advertising_id"] = IfAgreed(DeviceUtility.AdvertisingId),
        ["is_limiting_ad_tracking"] = DeviceUtility.LimitAdTracking,
        ["category"] = DeviceUtility.IsTablet ? "tablet" : "mobile",
        ["os_version"] = Machine.OsVersion,
        ["language"] = LocalizationManager.CurrentLanguageCode,
        ["korva_connect_id"] = AWSManager.KorvaConnectID,
    };

    public static JsonObject App() => new()
    {
        ["app_version"] = AppInfo.Version,
        ["build_number"] = AWSUtils.BuildNumber(),
        ["engine_version"] = Environment.Version.ToString(),
    };

    /// <summary>
    /// Overwrites the members in place, so a consent given or withdrawn since the event was logged
    /// changes advertising_id.
    /// </summary>
    public static void RefreshIdentifiers(JsonObject device)
    {
        device["analytics_installation_id"] = AWSManager.AnalyticsInstallationID;
        device["advertising_id"] = IfAgreed(DeviceUtility.AdvertisingId);
        device["is_limiting_ad_tracking"] = DeviceUtility.LimitAdTracking;
        device["korva_connect_id"] = AWSManager.KorvaConnectID;
    }

    /// <summary>The same facts as an event's, in one flat object.</summary>
    public static JsonObject RemoteConfigRequest(AWSUserData user)
    {
        var request = User(user);
        var device = Device();
        // A JSON node can have only one parent, so adding it here without a copy would throw.
        foreach (var name in s_deviceMembersOfConfigRequest)
            request[name] = device[name]?.DeepClone();
        foreach (var (name, value) in App())
            request[name] = value?.DeepClone();
        // Completes 19 members: 5 of the user, 10 of the device, 3 of the app and this one.
        request["korva_device_id"] = KorvaDeviceID.Get();
        return request;
    }

    /// <summary>
    /// The member stays in the document with the text NA instead of being left out.
    /// </summary>
    private static string IfAgreed(string identifier) => AWSManager.UserHasAgreedPrivacyPolicy ? identifier : "NA";
}
