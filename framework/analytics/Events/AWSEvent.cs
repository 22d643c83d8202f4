using System.Text.Json;
using System.Text.Json.Nodes;
using Korva.Analytics.RemoteConfig;
using Korva.Engine.Storage;
using Korva.Utility.Logging;

namespace Korva.Analytics;

/// <summary>One analytics event: the document that waits in the offline cache and is sent to the service.</summary>
public readonly struct AWSEvent
{
    public const int EVENT_BATCH_MAX_SIZE = 500;

    public AWSEvent(
        AWSUserData userData, string eventType, string name, long eventTimestamp,
        IEnumerable<KorvaAnalytics.AnalyticsParameter?> parameters)
    {
        EventId = AWSUtils.NewId();
        Payload = new JsonObject
        {
            ["event_id"] = EventId,
            ["event_name"] = name,
            ["event_type"] = eventType,
            ["event_version"] = "v1",
            ["event_timestamp"] = eventTimestamp,
            ["user"] = DocumentSections.User(userData),
            ["device"] = DocumentSections.Device(),
            ["app_info"] = DocumentSections.App(),
            ["attribution"] = AttributionNode(),
            ["game_time"] = GameTimeManager.Instance.Get(),
            ["remote_config"] = RemoteConfigNode(userData.RemoteConfig),
            ["event_data"] = new JsonObject(parameters.Select(parameter => parameter.AWSToParameter())),
        };
    }

    private AWSEvent(string eventId, JsonObject payload)
    {
        EventId = eventId;
        Payload = payload;
    }

    public static string OfflineCachingPath => OfflineCache.Current.Folder;
    public static bool CachingEnabled => OfflineCache.Current.IsEnabled;

    public string EventId { get; }
    public JsonObject Payload { get; }
    public string EventPathOnDisk => Path.Combine(OfflineCachingPath, EventId);

    /// <summary>Every cached event, in no particular order. Files that hold none are deleted.</summary>
    public static List<AWSEvent> GetEventsFromDisk() => [.. EnumerateEventsOnDisk()];

    public static AWSEvent InitFromFile(string path, out bool success)
    {
        if (ReadDocument(path) is not { } payload)
        {
            Log.Error($"Cannot parse a AWSEvent from the file @ path {path}");
            success = false;
            return default;
        }

        var cached = new AWSEvent(Path.GetFileName(path), payload);
        cached.UpdateDataFromRemote();
        success = true;
        return cached;
    }

    /// <summary>
    /// Hands the event's file to the writer; false when the cache is off. The write itself ends later, and
    /// <paramref name="whenLost"/> is called on the main thread if it fails.
    /// </summary>
    public bool WriteToDisk(Action? whenLost = null) => OfflineCache.Current.Write(EventPathOnDisk, Payload, whenLost);

    public void DeleteFromDisk() => OfflineCache.Current.Delete(EventPathOnDisk);

    /// <summary>Brings up to date what may have become known since the event was logged.</summary>
    public void UpdateDataFromRemote()
    {
        Payload["remote_config"] = RemoteConfigNode(AWSManager.Instance.UserData.RemoteConfig);
        Payload["attribution"] = AttributionNode();
        if (Payload["device"] is JsonObject device)
            DocumentSections.RefreshIdentifiers(device);
    }

    /// <summary>Lists the cache once, and reads each file only when its event is asked for.</summary>
    internal static IEnumerable<AWSEvent> EnumerateEventsOnDisk()
    {
        foreach (var path in OfflineCache.Current.ListFiles())
        {
            var cached = InitFromFile(path, out var success);
            if (success)
                yield return cached;
            else
                OfflineCache.Discard(path);
        }
    }

    private static JsonNode? AttributionNode() =>
        JsonSerializer.SerializeToNode(AWSManager.AttributionData, AnalyticsJson.Default.DictionaryStringString);

    private static JsonNode? RemoteConfigNode(Dictionary<string, RemoteConfigSetting> config) =>
        JsonSerializer.SerializeToNode(config, AnalyticsJson.Default.DictionaryStringRemoteConfigSetting);

    private static JsonObject? ReadDocument(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var document = JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject;
            return document?["device"] is JsonObject ? document : null;
        }
        catch (Exception error) when (error is JsonException || OwnerFiles.IsFileError(error))
        {
            return null;
        }
    }
}
