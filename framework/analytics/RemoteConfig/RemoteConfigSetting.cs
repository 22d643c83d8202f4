using System.Text.Json.Serialization;

namespace Korva.Analytics.RemoteConfig;

/// <summary>One value of the remote configuration, and the reason why the service chose it.</summary>
public sealed record RemoteConfigSetting(
    [property: JsonPropertyName("value")] string? Value,
    [property: JsonPropertyName("value_origin")] string? ValueOrigin)
{
    /// <summary>The JSON reader lets a null into a map whatever the map's type says.</summary>
    internal static bool HasNullEntry(Dictionary<string, RemoteConfigSetting> config) =>
        config.Values.Any(setting => setting is null);
}
