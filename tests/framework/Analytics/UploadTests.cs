/*
 * Checks how cached events are uploaded: the form of a request, the batches, the timer, and which
 * answer removes which events. The rig plays the service: AnswerUpload supplies the answer,
 * Uploads keeps the requests, Sent reads the events in one, and Cached shows what is still on
 * disk. Events are written to disk and sent from there, so tests that call SendPackOfEvents
 * themselves wait for the writes first.
 */
using System.Text.Json.Nodes;
using Korva.Analytics;
using Korva.Utility;
using static Korva.Framework.Tests.Analytics.AnalyticsRig;

namespace Korva.Framework.Tests.Analytics;

public sealed class UploadTests
{
    [Fact]
    public void An_upload_has_the_path_headers_and_document_that_the_service_expects()
    {
        using var rig = new AnalyticsRig { ConfigAnswer = new(200, """{"k":{"value":"x","value_origin":"y"}}""") };
        rig.Start();
        EmptyCache();
        // Two seconds set the event apart from the session start: game_time becomes 2 and
        // event_timestamp start + 2.
        rig.Host.Frame(2);

        KorvaAnalyticsEvents.LogLevelStart(true, false, 12, KorvaAnalyticsEvents.LevelType.Special);
        WaitForWrites();
        // The file is named after the event's id, which the document has to repeat.
        var eventId = Path.GetFileName(CachedFiles().Single());
        rig.Upload();

        var upload = Assert.Single(rig.Uploads);
        Assert.Equal(("POST", "/analytics/applications/android.com.korva.lumiva/events"), (upload.Method, upload.Path));
        Assert.Equal(
            [
                "Authorization: the-key", "Korva-App-Origin: com.korva.lumiva", "Korva-App-Platform: android",
                "Content-Type: application/json",
            ],
            upload.Headers.Where(header => header.Key is not ("Host" or "Content-Length"))
                .Select(header => $"{header.Key}: {header.Value}"));
        var (user, device, start) = (AWSManager.Instance.UserData, rig.Host.Device, DateTimeUtility.UtcNowUnixTime - 2);
        var expected = $$$"""
            {"events": [{
              "event_id": "{{{eventId}}}", "event_name": "level_start", "event_type": "custom", "event_version": "v1",
              "event_timestamp": {{{start + 2}}},
              "user": {"user_id": "{{{user.UserId}}}", "start_first_session_date": {{{start}}},
                "start_session_date": {{{start}}}, "num_total_session": 1, "session_id": "{{{user.CurrentSessionId}}}"},
              "device": {"platform": "android", "battery_load": -1, "battery_status": "Unknown",
                "model_name": "{{{device.Model}}}", "developer_device_id": "{{{Host.Current.KeyStore.DeviceId}}}",
                "analytics_installation_id": "", "advertising_id": "{{{Guid.Empty}}}", "is_limiting_ad_tracking": true,
                "category": "mobile", "os_version": "{{{device.OsVersion}}}", "language": "en", "korva_connect_id": ""},
              "app_info": {"app_version": "{{{user.AppVersion}}}", "build_number": "1",
                "engine_version": "{{{Environment.Version}}}"},
              "attribution": {}, "game_time": 2, "remote_config": {"k": {"value": "x", "value_origin": "y"}},
              "event_data": {"level_hard": 1, "level_hidden_gems": 0, "level_number": 12, "level_type": "Special"}
            }]}
            """;
        // Parsing and writing the expected text again removes its layout only, so the order of the
        // members has to match too.
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), upload.Body);
        Assert.Empty(Cached);
        Assert.Empty(rig.Host.Problems);
    }

    [Fact]
    public void Batches_of_500_go_out_together_and_no_second_send_starts_meanwhile()
    {
        using var rig = new AnalyticsRig().Start();
        EmptyCache();
        for (var i = 0; i < 1234; i++)
            KorvaAnalyticsEvents.LogMusicMuted();
        var requestsBefore = rig.Host.Network.RequestCount;
        WaitForWrites();

        AWSManager.Instance.SendPackOfEvents();
        AWSManager.Instance.SendPackOfEvents();
        // The three requests are the batches of the first call, 500, 500 and 234, and they go out
        // before any answer is in. The second call adds none while they are open.
        Assert.Equal(requestsBefore + 3, rig.Host.Network.RequestCount);
        rig.Host.DeliverAnswers();

        Assert.Equal([234, 500, 500], rig.Uploads.Select(upload => Sent(upload).Count).Order());
        Assert.Empty(Cached);
        Assert.True(AWSManager.CanSendAnalytics);
    }

    [Fact]
    public void A_long_backlog_is_read_as_answers_come_and_waits_while_the_service_fails()
    {
        using var rig = new AnalyticsRig().Start();
        EmptyCache();
        // 2,501 is one more than five full batches. A first round takes four batches, 2,000
        // events, and leaves 501, which need two further uploads.
        for (var i = 0; i < 2501; i++)
            KorvaAnalyticsEvents.LogMusicMuted();
        var accept = rig.AnswerUpload;

        rig.AnswerUpload = _ => new ServerAnswer(500, "");
        rig.Upload();
        // The failed round is over, so a new one may start, but it read no further than its four
        // batches and removed nothing.
        Assert.True(AWSManager.CanSendAnalytics);
        Assert.Equal((4, 2501), (rig.Uploads.Count, Cached.Count));

        rig.AnswerUpload = accept;
        rig.Upload();
        // The first four batches have been accepted and the round is still running, with the last
        // 501 events to come.
        Assert.False(AWSManager.CanSendAnalytics);
        Assert.Equal(501, Cached.Count);
        rig.Host.DeliverAnswers();

        // Skip(4) passes over the refused uploads. Equal counts with and without Distinct show
        // that no event was accepted twice.
        var sentIds = rig.Uploads.Skip(4).SelectMany(Sent).Select(sent => $"{sent!["event_id"]}").ToList();
        Assert.Equal((2501, 2501), (sentIds.Count, sentIds.Distinct().Count()));
        Assert.Empty(Cached);
        Assert.True(AWSManager.CanSendAnalytics);
    }

    /// <summary>
    /// The kept events are the two of the start. Status 200 alone does not release them: the body
    /// also has to be a complete response, so a web page, missing counts or a null list keep both.
    /// A null status stands for a service that never answers.
    /// </summary>
    [Theory]
    [InlineData(400, "malformed", 0, "AWS Solution API returns BadRequest with content: malformed")]
    [InlineData(403, "", 2, "AWS Solution API returns status code: 403. error: HTTP/1.1 403")]
    [InlineData(500, "", 2, "AWS Solution API returns status code: 500.")]
    [InlineData(200, "<html>", 2, "AWS Solution API returns status code: 200. error: AWSEventResponse cannot")]
    [InlineData(200, """{"Events":[{"Result":"Ok"}]}""", 2, "AWS Solution API returns status code: 200.")]
    [InlineData(200, """{"Total":2,"FailedRecordCount":0,"Events":null}""", 2, "An error occurred while processing")]
    [InlineData(null, "", 2, "AWS Solution API request failed: no answer within 10 s")]
    public void Only_status_400_drops_a_failed_batch(int? status, string body, int kept, string error)
    {
        using var rig = new AnalyticsRig().Start();
        var accept = rig.AnswerUpload;
        rig.AnswerUpload = _ => status is { } code ? new ServerAnswer(code, body) : null;
        WaitForWrites();

        AWSManager.Instance.SendPackOfEvents();
        // The request has to reach the server first, so that the ten seconds below run out while
        // its answer is awaited.
        rig.Host.PumpUntil(() => rig.Uploads.Count == 1);
        if (status is null)
            rig.Host.Frame(10);
        rig.Host.DeliverAnswers();

        Assert.Equal(kept, Cached.Count);
        Assert.StartsWith(error, Assert.Single(rig.Host.Logged(LogLevel.Error)));
        rig.AnswerUpload = accept;
        // What was kept goes out with the next accepted upload; after status 400 nothing is left
        // to send.
        rig.Upload();
        Assert.Empty(Cached);
    }

    [Theory]
    [InlineData("elsewhere", "AWS Solution API request failed: redirect to another port refused")]
    [InlineData("huge", "AWS Solution API request failed: answer larger than 1 MiB")]
    [InlineData("500", "AWS Solution API returns status code: 500. error: HTTP/1.1 500 InternalServerError")]
    public void A_failing_upload_keeps_its_events_and_is_told_of_once_until_one_succeeds(string fault, string line)
    {
        using var other = new LoopbackServer();
        using var rig = new AnalyticsRig().Start();
        var accept = rig.AnswerUpload;
        // An entry like {"Result":"Ok"} with its comma takes 16 bytes, so 80,000 of them make
        // about 1.28 million, more than the 1,048,576 allowed.
        var failure = fault switch
        {
            "elsewhere" => new ServerAnswer(307, "", $"Location: {other.Url}/events"),
            "huge" => Results(Enumerable.Repeat("Ok", 80_000)),
            _ => new ServerAnswer(500),
        };
        rig.AnswerUpload = _ => failure;

        rig.Upload();
        KorvaAnalyticsEvents.LogMusicMuted();
        rig.Upload();
        // The two events of the start and the one logged between the failed uploads are all still
        // there.
        Assert.Equal(3, Cached.Count);
        Assert.Equal(0, other.ConnectionCount);
        Assert.Equal([line], rig.Host.Problems);

        rig.AnswerUpload = accept;
        rig.Upload();
        KorvaAnalyticsEvents.LogMusicMuted();
        rig.AnswerUpload = _ => failure;
        rig.Upload();

        Assert.Single(Cached);
        // The accepted upload in between lets the same line be logged once more.
        Assert.Equal([line, line], rig.Host.Problems);
    }

    [Fact]
    public void A_bad_request_of_a_mebibyte_in_many_lines_is_one_short_line_of_the_log()
    {
        using var rig = new AnalyticsRig().Start();
        var log = new LogFile(rig.Host.Host);
        // Each repetition looks like a log line of its own and ends in a line break. About 19,600
        // of them stay just below 1 MiB, so the answer is not refused for its size.
        const string forged = "AWS Solution API returns status code: 200. error: \n";
        rig.AnswerUpload = _ => new ServerAnswer(400, string.Concat(Enumerable.Repeat(forged, 1_000_000 / forged.Length)));

        rig.Upload();
        // The log is closed before its file is read.
        log.Dispose();

        var path = Path.Combine(rig.Host.DataFolder, LogFile.FileName);
        Assert.InRange(new FileInfo(path).Length, 1, 16 << 10);
        var told = Assert.Single(File.ReadLines(path), line => line.Contains("AWS Solution API"));
        // The verbatim string expects a backslash and an n: line breaks of the answer are written
        // out as text, which keeps it on one line.
        Assert.StartsWith(@"AWS Solution API returns BadRequest with content: AWS Solution API returns status code: 200. error: \n", told);
        Assert.Empty(Cached);
    }

    [Fact]
    public void Failed_records_and_those_without_an_entry_stay()
    {
        using var rig = new AnalyticsRig { AnswerUpload = _ => Results(["Ok", "Error", "error"]) }.Start();
        for (var i = 0; i < 3; i++)
            KorvaAnalyticsEvents.LogSfxMuted();

        rig.Upload();

        var sent = Sent(rig.Uploads[0]).Select(sent => $"{sent!["event_id"]}").ToArray();
        // Entries match events by position. The two events of the start and the three logged here
        // make five: the first goes with "Ok", the second stays with "Error", the third goes
        // because "error" in lower case does not count as a failure, and the last two stay for
        // want of an entry.
        Assert.Equal(new[] { sent[1], sent[3], sent[4] }.Order(), Cached.Select(kept => $"{kept["event_id"]}").Order());
        Assert.Contains("Received 3 events responses but was expecting 5", rig.Host.Logged(LogLevel.Error));
    }

    [Fact]
    public void The_timer_sends_after_10_then_every_60_seconds_once_the_advertising_id_is_there()
    {
        using var rig = new AnalyticsRig();
        // Launch is used without Start, so the test itself decides when the advertising id is
        // there.
        var started = Launch();
        rig.Host.PumpUntil(() => started.IsCompleted);

        rig.Host.Advance(11);
        // The send due at 10 seconds has passed without the id. The next is due at 70: at 69 the
        // only request is still that of the configuration, and at 71 the upload has gone out.
        AWSManager.SetAdvertisingLoaded();
        rig.Host.Advance(58);
        Assert.Equal(1, rig.Host.Network.RequestCount);
        rig.Host.Advance(2);
        rig.Host.DeliverAnswers();

        Assert.Equal(2, Sent(Assert.Single(rig.Uploads)).Count);
    }

    [Fact]
    public void A_cached_event_is_refreshed_under_the_privacy_choice_but_keeps_its_moment()
    {
        using var rig = new AnalyticsRig().Start();
        // All this changes after the start events were cached. The upload shows the new values,
        // with NA for the refused advertising id, but game_time stays at 0, as it was when the
        // event arose.
        DeviceUtility.AdvertisingId = "personal";
        AWSManager.SetUserHasAgreedPrivacyPolicy(false);
        AWSManager.KorvaConnectID = "account";
        AWSManager.AttributionData["network"] = "organic";
        rig.Host.Frame(5);

        // Losing the focus is what starts the upload here.
        rig.Host.Host.SetFocus(false);
        rig.Host.DeliverAnswers();

        var sent = Sent(Assert.Single(rig.Uploads))[0]!;
        Assert.Equal("NA account", $"{sent["device"]!["advertising_id"]} {sent["device"]!["korva_connect_id"]}");
        Assert.Equal("organic 0", $"{sent["attribution"]!["network"]} {sent["game_time"]}");
    }

    [Fact]
    public void Without_an_address_nothing_is_tried_or_logged_and_the_cache_is_never_read()
    {
        using var rig = new AnalyticsRig(hasAddress: false);
        // Reading the cache would delete a file that holds no event, so its survival, seen as the
        // empty name below, proves that no read took place.
        File.WriteAllText(Path.Combine(AWSEvent.OfflineCachingPath, "a read would delete this"), "{}");

        Assert.True(Launch().IsCompletedSuccessfully);
        AWSManager.SetAdvertisingLoaded();
        // 80 seconds cover both sends of the timer, at 10 and at 70.
        rig.Host.Advance(80, frameLength: 0.25f);
        rig.Host.Host.SetFocus(false);

        Assert.Equal(["", "first_open", "session_start"], CachedNames);
        Assert.Equal(0, rig.Host.Network.RequestCount);
        Assert.Empty(rig.Host.Log);
    }
}
