/*
 * Builds the addresses and headers of the analytics service and posts event batches and remote
 * configuration requests to it. Init has to run before either request, because until then both
 * addresses are empty and the headers hold no key. Answers come back through callbacks, and
 * judging them is left to the callers.
 */
using Korva.Engine.Device;
using Korva.Engine.Net;
using Korva.Network;

namespace Korva.Analytics;

/// <summary>The endpoints of the analytics service.</summary>
public static class AWSApi
{
    /// <summary>False while the settings name no analytics service, as in the shipped game.</summary>
    public static bool IsConfigured => ServiceSettings.Current.AnalyticsUrl.Length > 0;

    public static string Url => Current.Url;
    public static string RemoteConfigUrl => Current.RemoteConfigUrl;
    public static IReadOnlyDictionary<string, string> Headers => Current.Headers;

    private static State Current => Host.State<State>();

    public static void Init(string userID, string apiKey)
    {
        var application = $"{ServiceSettings.Current.AnalyticsUrl}/applications/{GetApplicationID()}";
        Current.Url = $"{application}/events";
        // Escaped because the user id forms one path segment: "a/b" becomes "a%2Fb" instead of two
        // segments.
        Current.RemoteConfigUrl = $"{application}/remote-configs/{Uri.EscapeDataString(userID)}";
        // Set through the indexer, so another Init replaces the key where Add would throw.
        Current.Headers["Authorization"] = apiKey;
    }

    public static string GetApplicationID() => $"{AWSUtils.Platform()}.{AppInfo.BundleId}";

    public static void Send(
        IReadOnlyList<AWSEvent> events,
        Action<IReadOnlyList<AWSEvent>, ServerResponseData<AWSEventResponse>>? callback)
    {
        var body = JsonBody.Of(new UploadBody(events.Select(sent => sent.Payload)), AnalyticsJson.Default.UploadBody);
        // The lambda keeps the batch beside its answer, since BatchSender matches entries to
        // events by position before deleting any.
        KorvaNetwork.Post(
            Url, body, Headers, AnalyticsJson.Default.AWSEventResponse, response => callback?.Invoke(events, response));
    }

    public static void FetchRemoteConfig(AWSUserData userData, KorvaNetwork.ReqCallback callback)
    {
        var request = DocumentSections.RemoteConfigRequest(userData);
        KorvaNetwork.Post(RemoteConfigUrl, JsonBody.Of(request, AnalyticsJson.Default.JsonObject), callback);
    }

    private sealed class State
    {
        public string Url { get; set; } = "";
        public string RemoteConfigUrl { get; set; } = "";
        public Dictionary<string, string> Headers { get; } = [];
    }
}
