/*
 * Runs the analytics start-up against a loopback server that acts as both the upload and the
 * configuration service. Requests are told apart by their path, and a test scripts the replies
 * through ConfigAnswer and AnswerUpload. Start completes the launch, Upload sends the cached
 * events, and the cache helpers work on the event files on disk. Those files are written in the
 * background, so Cached, EmptyCache and Upload wait for the writer first.
 */
using System.Text.Json.Nodes;
using Korva.Analytics;
using Korva.Network;

namespace Korva.Framework.Tests.Analytics;

/// <summary>The analytics components of the start scene, and a service on loopback for them to talk to.</summary>
internal sealed class AnalyticsRig : IDisposable
{
    public AnalyticsRig(bool hasAddress = true)
    {
        // Both answers are looked up for each request, so a test can change them after the rig is
        // made.
        Server.Respond = request => IsUpload(request) ? AnswerUpload(Sent(request)) : ConfigAnswer;
        if (hasAddress)
            Host.ConnectTo(Server);
    }

    public TestHost Host { get; } = new();
    public LoopbackServer Server { get; } = new();
    public ServerAnswer? ConfigAnswer { get; set; } = new(200, "{}");
    public Func<JsonArray, ServerAnswer?> AnswerUpload { get; set; } = events => Results(events.Select(_ => "Ok"));

    public List<ReceivedRequest> Uploads => [.. Server.Requests.Where(IsUpload)];
    public List<ReceivedRequest> ConfigRequests => [.. Server.Requests.Where(request => !IsUpload(request))];

    /// <summary>The cached events, once everything logged so far is written.</summary>
    public static List<JsonNode> Cached
    {
        get
        {
            WaitForWrites();
            return [.. CachedFiles().Select(path => JsonNode.Parse(File.ReadAllText(path))!)];
        }
    }

    /// <summary>
    /// Sorted, because the order in which the folder lists its files means nothing.
    /// </summary>
    public static string[] CachedNames => [.. Cached.Select(cached => $"{cached["event_name"]}").Order()];

    public static JsonNode CachedEvent(string name) => Cached.Single(cached => $"{cached["event_name"]}" == name);

    public static JsonArray Sent(ReceivedRequest upload) => JsonNode.Parse(upload.Body)!["events"]!.AsArray();

    /// <summary>
    /// Both counts stay 0 whatever the results are, so a refused event shows only in the list.
    /// </summary>
    public static ServerAnswer Results(IEnumerable<string> results) => new(200, new JsonObject
    {
        ["Total"] = 0,
        ["FailedRecordCount"] = 0,
        ["Events"] = new JsonArray([.. results.Select(result => new JsonObject { ["Result"] = result })]),
    }.ToJsonString());

    public static void EmptyCache()
    {
        WaitForWrites();
        Array.ForEach(CachedFiles(), File.Delete);
    }

    public static string[] CachedFiles() => Directory.GetFiles(AWSEvent.OfflineCachingPath);

    public static void WaitForWrites() =>
        Assert.True(Engine.Host.Current.SaveWriter.WaitUntilIdle(TimeSpan.FromMinutes(1)));

    public static Task Launch()
    {
        var services = new SceneObject("Services");
        services.Add<KorvaNetwork>();
        services.Add<GameTimeManager>();
        return services.Add<AWSManager>().InitAsync("the-key", setupAnalytics: true, setupRemoteConfig: true);
    }

    /// <summary>Runs the start-up to its end, as the game does.</summary>
    public AnalyticsRig Start()
    {
        var started = Launch();
        // The host is pumped while the task runs, as this thread also has to run the frames that
        // the launch may wait for.
        Host.PumpUntil(() => started.IsCompleted);
        Assert.Null(started.Exception);
        AWSManager.SetAdvertisingLoaded();
        return this;
    }

    public void Upload()
    {
        // Events logged just before may still be on their way to disk, and have to be there to go
        // into the pack.
        WaitForWrites();
        AWSManager.Instance.SendPackOfEvents();
        Host.DeliverAnswers();
    }

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
    }

    private static bool IsUpload(ReceivedRequest request) => request.Path.EndsWith("/events");
}
