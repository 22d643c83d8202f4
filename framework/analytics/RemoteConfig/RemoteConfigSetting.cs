using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Engine.Storage;

namespace Korva.Analytics.RemoteConfig;

/// <summary>One value of the remote configuration, and the reason why the service chose it.</summary>
public sealed record RemoteConfigSetting(
    [property: JsonPropertyName("value")] string? Value,
    [property: JsonPropertyName("value_origin")] string? ValueOrigin)
{
    /// <summary>The JSON reader lets a null into a map whatever the map's type says.</summary>
    internal static bool HasNullEntry(Dictionary<string, RemoteConfigSetting> config) =>
        config.Values.Any(setting => setting is null);

    /// <summary>
    /// The bytes that a configuration without null entries takes in the store, where the analytics user record keeps
    /// it as JSON inside a text and so escapes it twice. An event carries the same JSON once escaped, never more.
    /// </summary>
    internal static long SizeOf(Dictionary<string, RemoteConfigSetting> config) => KeyValueStore.StoredSize(
        JsonSerializer.Serialize(config, AnalyticsJson.Default.DictionaryStringRemoteConfigSetting));
}

