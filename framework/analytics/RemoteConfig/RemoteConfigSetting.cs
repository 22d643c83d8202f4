using System.Text;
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

    /// <summary>The keys and texts of a configuration without null entries, in UTF-8 bytes.</summary>
    internal static long SizeOf(Dictionary<string, RemoteConfigSetting> config) => config.Sum(entry =>
        SizeOf(entry.Key) + SizeOf(entry.Value.Value) + SizeOf(entry.Value.ValueOrigin));

    private static long SizeOf(string? text) => text is null ? 0 : Encoding.UTF8.GetByteCount(text);
}
