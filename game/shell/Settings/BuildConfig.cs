/*
 * Loads the build's JSON configuration on first use and keeps it in the host's state, so later
 * reads share one parsed copy. The static properties look up single entries in its tables through
 * Find, which supplies a fallback for what is absent. The analytics key alone consults the service
 * settings before the file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Engine.Net;
using Korva.Engine.Storage;

namespace Korva.Lumiva;

/// <summary>The ids and keys of this build, read once. Whatever the file leaves out has a default.</summary>
public sealed class BuildConfig
{
    public const string ResourcePath = "config/BuildConfig.json";

    private readonly BuildConfigData _data;

    /// <summary>
    /// The JSON text "null" deserializes to null; an empty record then stands in, so the lookups
    /// still work and give their fallbacks.
    /// </summary>
    private BuildConfig() => _data = ContentJson.Load(
        ResourcePath, text => JsonSerializer.Deserialize(text, SettingsJson.Default.BuildConfigData) ?? new());

    public static BuildConfig Instance => Host.State<State>().Instance ??= new BuildConfig();

    /// <summary>
    /// Unlike the table entries, this and AdjustAPIKey have no fallback: they are null when the
    /// file omits them.
    /// </summary>
    public static string? Environment => Data.Environment;

    public static string? AdjustAPIKey => Data.AdjustAPIKey;

    public static string BannerAdUnitID => Find(Data.AdUnits, "banner", "");

    public static string InterstitialAdUnitID => Find(Data.AdUnits, "interstitial", "");

    public static string RewardedAdUnitID => Find(Data.AdUnits, "rewarded", "");

    public static string AmazonAppID => Find(Data.HeaderBidding, "app_id", "NA");

    public static string AmazonLeaderSlotID => Find(Data.HeaderBidding, "leader_slot_id", "NA");

    public static string AmazonBannerSlotID => Find(Data.HeaderBidding, "banner_slot_id", "NA");

    public static string AWSApplicationID => Find(Data.AWS, "applicationID", "NoApplicationID");

    /// <summary>The analytics key. One given in the service settings or the environment comes first.</summary>
    public static string AWSApiKey =>
        ServiceSettings.Current.AnalyticsKey is { Length: > 0 } key ? key : Find(Data.AWS, "apiKey", "NoApiKey");

    private static BuildConfigData Data => Instance._data;

    /// <summary>
    /// The fallback covers a missing table, a missing key and a null value. An empty string in the
    /// file is returned as it is. Keys match case-sensitively.
    /// </summary>
    private static string Find(Dictionary<string, string?>? table, string key, string fallback) =>
        table?.GetValueOrDefault(key) ?? fallback;

    /// <summary>The members of the file that the game reads.</summary>
    public sealed record BuildConfigData
    {
        public string? Environment { get; init; }
        public string? AdjustAPIKey { get; init; }
        public Dictionary<string, string?>? AdUnits { get; init; }

        /// <summary>
        /// The file's name for this table differs from the property's, so without the attribute it
        /// would stay null and its lookups would give "NA".
        /// </summary>
        [JsonPropertyName("amazon")]
        public Dictionary<string, string?>? HeaderBidding { get; init; }

        public Dictionary<string, string?>? AWS { get; init; }
    }

    private sealed class State
    {
        public BuildConfig? Instance { get; set; }
    }
}
