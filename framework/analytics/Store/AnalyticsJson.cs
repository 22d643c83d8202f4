using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Korva.Analytics.RemoteConfig;

namespace Korva.Analytics;

/// <summary>
/// The serializer's code for the analytics user record, for parts of events and for what is sent to the service and
/// read from it, made at build time in the network's dialect.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(AWSUserData))]
[JsonSerializable(typeof(Dictionary<string, RemoteConfigSetting>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(UploadBody))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(AWSEventResponse))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
