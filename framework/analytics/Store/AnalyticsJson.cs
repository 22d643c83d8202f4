using System.Text.Json.Serialization;
using Korva.Analytics.RemoteConfig;

namespace Korva.Analytics;

/// <summary>The serializer's code for the analytics user record and for parts of events, made at build time.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(AWSUserData))]
[JsonSerializable(typeof(Dictionary<string, RemoteConfigSetting>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
