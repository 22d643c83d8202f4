using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Analytics.RemoteConfig;
using Korva.Engine.Device;
using Korva.Engine.Storage;
using Korva.Network;
using Korva.Utility;
using Korva.Utility.Logging;

namespace Korva.Analytics;

/// <summary>Who the player is to the analytics service, their session, and the last remote configuration.</summary>
public sealed class AWSUserData
{
    public const string PlayerPrefsKey = "AWSUserData";

    /// <summary>
    /// The largest remote configuration that is kept, in the bytes that it takes in the store, whatever its characters
    /// and however its escapes grow it. It is saved, and copied into every event; one of any use holds far less.
    /// </summary>
    public const int MaxRemoteConfigBytes = 64 * 1024;

    [JsonPropertyName("user_id"), AllowNull]
    public string UserId { get; init => field = value ?? field; } = AWSUtils.NewId();

    [JsonPropertyName("current_session_id")]
    public string CurrentSessionId { get; set; } = AWSUtils.NewId();

    [JsonPropertyName("num_total_session")]
    public int NumTotalSession { get; set; }

    [JsonPropertyName("first_session_start")]
    public long FirstSessionStart { get; init; } = DateTimeUtility.UtcNowUnixTime;

    [JsonPropertyName("current_session_start")]
    public long CurrentSessionStart { get; set; }

    [JsonPropertyName("current_session_stop")]
    public long CurrentSessionStop { get; set; }

    [JsonPropertyName("app_version")]
    public string AppVersion { get; set; } = AppInfo.Version;

    /// <summary>
    /// Never null, without null entries, and no larger than <see cref="MaxRemoteConfigBytes"/>: a stored configuration
    /// that is otherwise reads as empty.
    /// </summary>
    [JsonPropertyName("remote_config"), AllowNull]
    public Dictionary<string, RemoteConfigSetting> RemoteConfig
    {
        get;
        set => field = IsWorthKeeping(value) ? value : [];
    } = [];

    /// <summary>The stored record, or a new one that is not saved until it first changes.</summary>
    public static AWSUserData Init()
    {
        if (!Prefs.Has(PlayerPrefsKey))
            return new AWSUserData();

        try
        {
            var text = Prefs.GetString(PlayerPrefsKey);
            return NetworkJson.TryRead(text, AnalyticsJson.Default.AWSUserData, out var stored) ? stored : new();
        }
        catch (JsonException)
        {
            Log.Error("Cannot parse store format for AWSUserData. Will start a fresh payload");
            return new AWSUserData();
        }
    }

    public void Save() => Prefs.SetString(PlayerPrefsKey, NetworkJson.Write(this, AnalyticsJson.Default.AWSUserData));

    public void NewSession()
    {
        NumTotalSession++;
        CurrentSessionId = AWSUtils.NewId();
        CurrentSessionStart = DateTimeUtility.UtcNowUnixTime;
        Save();
    }

    public void UpdateAppVersion()
    {
        AppVersion = AppInfo.Version;
        Save();
    }

    public void ApplicationLostFocus()
    {
        CurrentSessionStop = DateTimeUtility.UtcNowUnixTime;
        Save();
    }

    public void UpdateRemoteConfig(Dictionary<string, RemoteConfigSetting> config)
    {
        RemoteConfig = config;
        Save();
    }

    public Dictionary<string, string?> RemoteConfigDataSource() =>
        RemoteConfig.ToDictionary(entry => entry.Key, entry => entry.Value.Value);

    private static bool IsWorthKeeping([NotNullWhen(true)] Dictionary<string, RemoteConfigSetting>? config) =>
        config is not null && !RemoteConfigSetting.HasNullEntry(config) &&
        RemoteConfigSetting.SizeOf(config) <= MaxRemoteConfigBytes;
}
