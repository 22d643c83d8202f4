/*
 * Checks how the remote configuration is fetched at launch, validated, handed on and stored, and
 * how failures are reported and retried. The class is itself the IRemoteConfig that gets the
 * updates: Prepare stores a record whose k is "old", registers the instance and sets the server's
 * answer, and OnConfigUpdate collects each k in _received. Prepare has to come before the launch,
 * which uses the stored record and makes the first request. A refused answer thus shows as "old"
 * and an accepted one as "new".
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Korva.Analytics;
using Korva.Analytics.RemoteConfig;
using Korva.Engine.Storage;
using Korva.Network;

namespace Korva.Framework.Tests.Analytics;

public sealed partial class RemoteConfigTests : IRemoteConfig
{
    /// <summary>
    /// The user id holds a slash, a space and a question mark, so a request path built without
    /// escaping would come out different.
    /// </summary>
    private const string Stored = """{"user_id":"a/b c?","remote_config":{"k":{"value":"old","value_origin":"o"}}}""";

    private static readonly ServerAnswer s_fresh = new(200, """{"k":{"value":"new","value_origin":"test"}}""");

    private readonly List<string?> _received = [];

    /// <summary>
    /// Indexing throws when k is absent, so an answer served to this instance must either hold a k
    /// or be one that is refused.
    /// </summary>
    void IRemoteConfig.OnConfigUpdate(IReadOnlyDictionary<string, string?> config) => _received.Add(config["k"]);

    [Fact]
    public void The_request_names_the_user_as_one_segment_and_carries_no_key()
    {
        using var rig = Prepare(s_fresh).Start();

        var request = Assert.Single(rig.ConfigRequests);
        // With the slash as %2F and the question mark as %3F, the id neither adds a path segment
        // nor starts a query.
        Assert.Equal("/analytics/applications/android.com.korva.lumiva/remote-configs/a%2Fb%20c%3F", request.Path);
        // The list is exact, so an Authorization header, which uploads do carry, would fail it.
        Assert.Equal(
            ["Content-Length", "Content-Type", "Host", "Korva-App-Origin", "Korva-App-Platform"],
            request.Headers.Keys.Order());
        var body = JsonNode.Parse(request.Body)!.AsObject();
        // The names are joined in the order of the body, so a member that moves fails the test
        // just as one that is missing.
        Assert.Equal(
            "user_id start_first_session_date start_session_date num_total_session session_id platform battery_load " +
            "battery_status model_name advertising_id is_limiting_ad_tracking developer_device_id category " +
            "os_version language app_version build_number engine_version korva_device_id",
            string.Join(' ', body.Select(member => member.Key)));
        Assert.DoesNotContain(body, member => member.Value is null);
        Assert.Equal(Host.Current.KeyStore.DeviceId, $"{body["korva_device_id"]}");
        Assert.Equal(["new"], _received);
        Assert.False(RemoteConfigManager.IsFetchingDataSource);
        Assert.Equal(new RemoteConfigSetting("new", "test"), AWSUserData.Init().RemoteConfig["k"]);
    }

    [Theory]
    [InlineData("huge", "Unable to fetch AWS remoteConfig, answer larger than 1 MiB.")]
    [InlineData("elsewhere", "Unable to fetch AWS remoteConfig, redirect to another port refused.")]
    [InlineData("loop", "Unable to fetch AWS remoteConfig, more than 32 redirects.")]
    [InlineData("500", "Unable to fetch AWS remoteConfig, request ended with status code 500.")]
    [InlineData("charset", "Unable to fetch AWS remoteConfig, answer in an unknown character set 'x-none'.")]
    [InlineData("latin-1", "AWS RemoteConfig received is not valid UTF-8.")]
    [InlineData("bloated", "AWS RemoteConfig received is larger than 64 KiB.")]
    [InlineData("escaped", "AWS RemoteConfig received is larger than 64 KiB.")]
    public void A_failing_service_is_told_of_once_with_its_cause_until_it_answers(string fault, string line)
    {
        using var other = new LoopbackServer { Respond = _ => s_fresh };
        // Each answer breaks one rule. "huge" pads the body by exactly 1 MiB, so the body itself
        // takes it over the limit. "latin-1" turns the é of "née" into the single byte E9, which
        // is not valid UTF-8 in front of an e. "bloated", the default case, holds a value of
        // 65,536 characters, so the JSON around it exceeds 64 KiB.
        var answer = fault switch
        {
            "huge" => new ServerAnswer(200, s_fresh.Body) { Padding = 1 << 20 },
            "elsewhere" => new ServerAnswer(307, "", $"Location: {other.Url}/config"),
            "loop" => new ServerAnswer(302, "", "Location: /analytics/again"),
            "500" => new ServerAnswer(500, "busy"),
            "charset" => s_fresh with { Headers = ["Content-Type: application/json; charset=x-none"] },
            "latin-1" => s_fresh with { Bytes = Encoding.Latin1.GetBytes(s_fresh.Body.Replace("new", "née")) },
            "escaped" => WideKeys(21_800),
            _ => new ServerAnswer(200, $$$"""{"k":{"value":"{{{new string('x', 64 * 1024)}}}","value_origin":"o"}}"""),
        };
        using var rig = Prepare(answer).Start();
        rig.Host.DeliverAnswers();
        rig.Host.Advance(10.1f);
        rig.Host.DeliverAnswers();
        // RequestCount includes uploads, so they are taken off. The three fetches left have failed
        // alike, yet they gave one logged line and one update with the stored values.
        Assert.Equal(3, rig.Host.Network.RequestCount - rig.Uploads.Count);
        var told = Assert.Single(rig.Host.Problems);
        Assert.StartsWith(line, told);
        Assert.EndsWith("Won't update locally", told);
        Assert.Equal(["old"], _received);
        Assert.Equal("old", AWSUserData.Init().RemoteConfig["k"].Value);
        // The other server would have answered with "new", so a redirect that was followed would
        // show both here and in _received.
        Assert.Equal(0, other.ConnectionCount);

        rig.ConfigAnswer = s_fresh;
        rig.Host.Advance(10.1f);
        rig.Host.PumpUntil(() => !RemoteConfigManager.IsFetchingDataSource);
        rig.ConfigAnswer = answer;
        AWSManager.Instance.Fetch(onComplete: null, makePreviousConfigOutdated: true);
        rig.Host.DeliverAnswers();

        Assert.Equal(["old", "new"], _received);
        // The success in between makes the next failure count as news: the same line is logged a
        // second time, while no further update is sent.
        Assert.Equal([told, told], rig.Host.Problems);
    }

    [Theory]
    [InlineData(503, "", "Unable to fetch AWS remoteConfig, request ended with status code 503.")]
    [InlineData(200, "null", "Empty AWS RemoteConfig received.")]
    [InlineData(200, "<html>", "Invalid format received for AWS RemoteConfig.")]
    [InlineData(200, """{"k":null}""", "Invalid format received for AWS RemoteConfig.")]
    public void A_bad_answer_keeps_the_cached_values_and_is_retried(int status, string body, string error)
    {
        using var rig = Prepare(new ServerAnswer(status, body)).Start();
        rig.Host.DeliverAnswers();
        rig.Host.Frame(0);
        Assert.Equal(["old"], _received);
        Assert.Equal([$"{error} Won't update locally"], rig.Host.Logged(LogLevel.Error));
        // A failed fetch does not hold back the events: sending is still possible.
        Assert.True(AWSManager.CanSendAnalytics);

        rig.ConfigAnswer = s_fresh;
        rig.Host.Advance(9.9f);
        // After 9.9 seconds no further request has gone out. The next 0.2 take the wait past ten
        // seconds, and the retry gets the good answer.
        Assert.Equal(2, rig.Host.Network.RequestCount);
        rig.Host.Advance(0.2f);
        rig.Host.PumpUntil(() => !RemoteConfigManager.IsFetchingDataSource);

        Assert.Equal(["old", "new"], _received);
    }

    [Fact]
    public void Offline_the_start_goes_on_and_the_fetch_waits_for_a_network()
    {
        using var rig = Prepare(s_fresh);
        // The network goes away between Prepare and Start, so the launch itself already finds
        // none.
        rig.Host.Network.IsOnline = false;
        rig.Start().Host.Advance(5);

        rig.Host.Network.IsOnline = true;
        // With the network back, 1.1 seconds are enough for the fetch; it does not sit out the ten
        // seconds that follow a bad answer.
        rig.Host.Advance(1.1f);
        rig.Host.DeliverAnswers();

        Assert.Equal(["old", "new"], _received);
        Assert.Equal(["Unable to fetch AWS remoteConfig, no network. Won't update locally"], rig.Host.Problems);
    }

    [Fact]
    public void A_silent_service_holds_the_start_for_ten_seconds_only()
    {
        // A null answer leaves each request open until its time limit of ten seconds.
        using var rig = Prepare(answer: null);
        var started = AnalyticsRig.Launch();

        rig.Host.AdvanceUntil(() => started.IsCompletedSuccessfully, limit: 10.1f);
        // In these 25 seconds two more requests go out, and neither adds an update or a line to
        // the log.
        rig.Host.Advance(25);

        Assert.Equal(["old"], _received);
        Assert.Equal(3, rig.Host.Network.RequestCount);
        Assert.Equal(
            ["Unable to fetch AWS remoteConfig, no answer within 10 s. Won't update locally"], rig.Host.Problems);
    }

    [Fact]
    public void A_missing_or_malformed_value_gives_none()
    {
        using var host = new TestHost();
        var config = new Dictionary<string, string?> { ["good"] = "7", ["bad"] = "seven" };

        Assert.Equal(7, RemoteConfigManager.GetJson(config, "good", ConfigValueJson.Default.Int32));
        // A value that does not parse is logged as an error, an absent key only as a warning; the
        // caller gets null for both.
        Assert.Null(RemoteConfigManager.GetJson(config, "bad", ConfigValueJson.Default.Int32));
        Assert.Null(RemoteConfigManager.GetJson(config, "gone", ConfigValueJson.Default.Int32));
        Assert.Single(host.Logged(LogLevel.Error));
        Assert.Equal(["'gone' has not been found in the ABTest payload config"], host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void The_bound_is_on_the_bytes_that_are_stored_and_sent_whatever_the_characters()
    {
        // An entry takes 12 characters in the answer: six for the escaped key, two quotes, a
        // colon, an empty object and a comma. 1,200 entries make about 14 KB and are accepted,
        // 21,800 about 260 KB and are refused. Counted as plain three-byte characters, the 21,800
        // keys alone would be 65,400 bytes and stay just under the bound of 65,536.
        using var rig = new AnalyticsRig { ConfigAnswer = WideKeys(1_200) }.Start();
        rig.ConfigAnswer = WideKeys(21_800);
        AWSManager.Instance.Fetch(onComplete: null, makePreviousConfigOutdated: true);
        rig.Host.DeliverAnswers();
        // Logged after the refusal, this event has to carry the 1,200 settings that were accepted
        // before.
        KorvaAnalyticsEvents.LogMusicMuted();
        // Both sizes are measured on files, so the preferences are flushed and the event writes
        // awaited first.
        Prefs.Flush();
        rig.Host.WaitForWrites();

        Assert.Equal(1_200, AWSUserData.Init().RemoteConfig.Count);
        Assert.Equal(1_200, AnalyticsRig.CachedEvent("music_muted")["remote_config"]!.AsObject().Count);
        Assert.Equal(["AWS RemoteConfig received is larger than 64 KiB. Won't update locally"], rig.Host.Problems);
        foreach (var prefs in Directory.GetFiles(rig.Host.DataFolder, "prefs.json*"))
            Assert.InRange(new FileInfo(prefs).Length, 1, 256 << 10);
        Assert.All(AnalyticsRig.CachedFiles(), cached => Assert.InRange(new FileInfo(cached).Length, 1, 128 << 10));
    }

    /// <summary>One-character keys of three bytes, each of which takes six in the JSON of events and seven stored.</summary>
    private static ServerAnswer WideKeys(int count)
    {
        // Even 21,800 characters from 0x4E00 end at 0xA327, well below the surrogates at 0xD800,
        // so each cast gives a complete character and no key repeats.
        var keys = Enumerable.Range(0x4E00, count).Select(character => $"{(char)character}");
        return new(200, new JsonObject(keys.Select(key => KeyValuePair.Create(key, (JsonNode?)new JsonObject())))
            .ToJsonString());
    }

    /// <summary>
    /// The rig is returned unstarted, so that a test can still change it, for instance take the
    /// network away, before the launch.
    /// </summary>
    private AnalyticsRig Prepare(ServerAnswer? answer)
    {
        var rig = new AnalyticsRig { ConfigAnswer = answer };
        Prefs.SetString(AWSUserData.PlayerPrefsKey, Stored);
        RemoteConfigManager.RemoteConfig = this;
        return rig;
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(int))]
    private sealed partial class ConfigValueJson : JsonSerializerContext;
}
