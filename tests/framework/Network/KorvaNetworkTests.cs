/*
 * Checks the HTTP client against a real server on the loopback address. Connect makes a host that
 * may reach this server and adds the KorvaNetwork component. A test sets _server.Respond, sends a
 * request and calls DeliverAnswers or Advance, which runs the callbacks. It then compares what the
 * server received with what the callback got. Failures of the network arrive as answers too, not
 * as exceptions.
 */
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Korva.Engine.Net;
using Korva.Network;

namespace Korva.Framework.Tests.Network;

public sealed partial class KorvaNetworkTests : IDisposable
{
    /// <summary>
    /// Only bounds the wait for the server's own thread; a passing test goes on as soon as the
    /// condition holds.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The test framework creates the class anew for each case, so requests and answers never mix
    /// between tests.
    /// </summary>
    private readonly LoopbackServer _server = new();
    private readonly List<ServerResponseString> _answers = [];

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_json_request_carries_our_headers_over_the_callers()
    {
        using var host = Connect(apiKey: "ours");
        _server.Respond = _ => new ServerAnswer(201, "créé", "X-Trace: 7");
        // The first two names clash with headers that the client sets itself, in another case for
        // the content type. "A" clashes with nothing and has to get through.
        var headers = new Dictionary<string, string> { ["content-type"] = "text/plain", ["apikey"] = "x", ["A"] = "b" };

        KorvaNetwork.Put($"{_server.Url}/things/1", Body(new() { ["size"] = 3 }), headers, _answers.Add);
        host.DeliverAnswers();

        var request = Assert.Single(_server.Requests);
        Assert.Equal(("PUT", "/things/1", """{"size":3}"""), (request.Method, request.Path, request.Body));
        // Ours replace the caller's values, and none is sent twice. The length is that of
        // {"size":3}, ten bytes. Host is left out because it holds the server's changing port.
        Assert.Equal(
            [
                "apikey: ours", "A: b", "Korva-App-Origin: com.korva.lumiva", "Korva-App-Platform: android",
                "content-type: application/json", "content-length: 10",
            ],
            request.Headers.Where(header => header.Key != "Host").Select(header => $"{header.Key}: {header.Value}"),
            StringComparer.OrdinalIgnoreCase);
        var answer = Assert.Single(_answers);
        Assert.Equal((ResponseResult.Success, 201, "créé"), (answer.Result, answer.StatusCode, answer.Text));
        // The server wrote "X-Trace", so names of answer headers are looked up without regard to
        // case.
        Assert.Equal("7", answer.Headers["x-trace"]);
    }

    [Fact]
    public void A_get_is_marked_as_json_and_a_form_as_a_form()
    {
        using var host = Connect();

        KorvaNetwork.Get(_server.Url, _answers.Add);
        // Delivered before the next request starts, so that the order in the server's list is
        // certain.
        host.DeliverAnswers();
        KorvaNetwork.Post(_server.Url, new HttpForm().AddField("a b", "é&").AddField("c", "1"), _answers.Add);
        host.DeliverAnswers();

        // The GET carries a content type although its body is empty. In the form a space becomes
        // %20, and é becomes the two bytes of its UTF-8 form.
        Assert.Equal(
            [("GET", "application/json", ""), ("POST", "application/x-www-form-urlencoded", "a%20b=%C3%A9%26&c=1")],
            _server.Requests.Select(request => (request.Method, request.Headers["Content-Type"], request.Body)));
        // An empty key, the default of Connect, means no header at all and not an empty one.
        Assert.DoesNotContain("apikey", _server.Requests[0].Headers.Keys);
    }

    /// <summary>
    /// A 404 fails by its status, even though its body could be read. The others have a good status
    /// but no value: an empty body, a JSON null, no JSON at all, and an object without the required
    /// Size. For the last two, the reason follows the colon.
    /// </summary>
    [Theory]
    [InlineData(404, """{"Size":1}""", false, "HTTP/1.1 404")]
    [InlineData(204, "", true, "Thing cannot be converted")]
    [InlineData(200, "null", true, "Thing cannot be converted")]
    [InlineData(200, "<html>", true, "Thing cannot be converted : ")]
    [InlineData(200, "{}", true, "Thing cannot be converted : ")]
    public void A_typed_answer_without_a_value_is_a_failure(int status, string body, bool unreadable, string errorText)
    {
        using var host = Connect();
        _server.Respond = _ => new ServerAnswer(status, body);
        ServerResponseData<Thing>? answer = null;

        KorvaNetwork.Get(_server.Url, ThingJson.Default.Thing, response => answer = response);
        host.DeliverAnswers();

        var failure = Assert.IsType<ServerResponseDataFailure<Thing>>(answer);
        // The error stays Ok in each case because the exchange itself worked; status and text are
        // kept for the caller.
        Assert.Equal((status, body, KorvaNetworkError.Ok), (failure.StatusCode, failure.Text, failure.Error));
        Assert.Equal(unreadable, failure.IsDeserializationFailure);
        Assert.StartsWith(errorText, failure.ErrorText);
        Assert.Throws<InvalidOperationException>(failure.ExpectData);
    }

    [Fact]
    public void Without_a_network_the_answer_comes_at_once_and_nothing_is_sent()
    {
        using var host = Connect();
        host.Network.IsOnline = false;

        KorvaNetwork.Get(_server.Url, _answers.Add);

        // There is no DeliverAnswers before this, so the callback has already run inside Get.
        var answer = Assert.Single(_answers);
        Assert.Equal((-1, KorvaNetworkError.NoInternetConnection), (answer.StatusCode, answer.Error));
        Assert.Equal(0, host.Network.RequestCount);
    }

    [Fact]
    public void With_only_the_support_address_set_it_alone_can_be_reached()
    {
        // Made without Connect, which would open the whole server to the client. Here only the
        // variable below does so.
        using var host = new TestHost();
        host.Variables["LUMIVA_SUPPORT_URL"] = $"{_server.Url}/support";
        new SceneObject("Network").Add<KorvaNetwork>();

        KorvaNetwork.Get($"{_server.Url}/elsewhere", _answers.Add);
        KorvaNetwork.Post(ServiceSettings.Current.SupportUrl, Body(new() { ["email"] = "a@b.c" }), _answers.Add);
        host.DeliverAnswers();

        Assert.Equal("/support", Assert.Single(_server.Requests).Path);
        // The first request is turned away as if there were no network, and the server never sees
        // it.
        Assert.Equal(
            [KorvaNetworkError.NoInternetConnection, KorvaNetworkError.Ok], _answers.Select(answer => answer.Error));
    }

    [Fact]
    public void A_silent_server_times_out_once_on_the_hosts_clock_whatever_the_time_scale()
    {
        using var host = Connect();
        // Stops the game's time, so a timeout that counted scaled time would never come.
        host.Host.Clock.TimeScale = 0;

        // A null keeps the server silent altogether. "/head" gets a status and headers but no
        // body, so the limit has to cover reading the body as well.
        _server.Respond = request =>
            request.Path == "/head" ? new ServerAnswer(200, "{}") { StallsAfterHead = true } : null;

        KorvaNetwork.Get(_server.Url, _answers.Add, timeout: 3);
        KorvaNetwork.Get($"{_server.Url}/head", _answers.Add);
        // Just short of the 3 seconds of the first request.
        host.Advance(2.9f);
        Assert.Empty(_answers);
        // Now at 9.9 s: the first request has ended, with a single answer, and the second is still
        // within its default of 10 s.
        host.Advance(7);
        Assert.Single(_answers);
        // Now at 10.1 s, past the default limit.
        host.Advance(0.2f);
        host.DeliverAnswers();

        Assert.Equal(
            [(KorvaNetworkError.Timeout, "no answer within 3 s"), (KorvaNetworkError.Timeout, "no answer within 10 s")],
            _answers.Select(answer => (answer.Error, answer.ErrorText)));
    }

    /// <summary>
    /// In turn: no address, no valid address, a scheme other than HTTP, a port where nothing
    /// listens, and a header value with a line break. A null address stands for the working server,
    /// so that in this case only the key is wrong.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("not an address", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("http://127.0.0.1:1/closed", "")]
    [InlineData(null, "key\r\nInjected: 1")]
    public void A_bad_address_or_header_is_a_failure_value(string? url, string apiKey)
    {
        using var host = Connect(apiKey);

        KorvaNetwork.Get(url ?? _server.Url, _answers.Add);
        host.DeliverAnswers();

        var answer = Assert.Single(_answers);
        Assert.Equal((true, KorvaNetworkError.Unknown), (answer.IsConnectionError, answer.Error));
        // These failures are for the caller to handle, so nothing is logged as a problem.
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void An_endless_redirect_is_given_up()
    {
        using var host = Connect();
        _server.Respond = _ => new ServerAnswer(302, "", "Location: /again");

        KorvaNetwork.Get(_server.Url, _answers.Add);
        host.DeliverAnswers();

        var answer = Assert.Single(_answers);
        Assert.Equal((KorvaNetworkError.TooManyRedirects, "more than 32 redirects"), (answer.Error, answer.ErrorText));
        // The first request and the 32 redirects that were followed.
        Assert.Equal(33, _server.Requests.Count);
    }

    [Fact]
    public void A_redirect_within_the_origin_is_followed_with_what_its_status_keeps()
    {
        using var host = Connect();
        // 307 keeps method and body, 303 turns the request into a GET without one. The two
        // addresses also cover both forms, relative and absolute.
        _server.Respond = request => request.Path switch
        {
            "/a" => new ServerAnswer(307, "", "Location: /b"),
            "/b" => new ServerAnswer(303, "", $"Location: {_server.Url}/c"),
            _ => new ServerAnswer(200, "here"),
        };
        var headers = new Dictionary<string, string> { ["Authorization"] = "the-key" };

        KorvaNetwork.Post($"{_server.Url}/a", Body(new() { ["n"] = 1 }), headers, _answers.Add);
        host.DeliverAnswers();

        // The caller's Authorization header goes along at each step, because the origin stays the
        // same.
        Assert.Equal(
            [
                ("POST", "/a", """{"n":1}""", "the-key"), ("POST", "/b", """{"n":1}""", "the-key"),
                ("GET", "/c", "", "the-key"),
            ],
            _server.Requests.Select(request =>
                (request.Method, request.Path, request.Body, request.Headers.GetValueOrDefault("Authorization"))));
        Assert.Equal((ResponseResult.Success, "here"), (Assert.Single(_answers).Result, _answers[0].Text));
    }

    [Theory]
    [InlineData("{other}/events", "port")]
    [InlineData("//localhost:{port}/events", "host")]
    [InlineData("https://127.0.0.1:{port}/events", "scheme")]
    [InlineData("https://localhost/events", "scheme and host and port")]
    public void A_redirect_to_another_origin_is_refused_and_the_other_side_hears_nothing(string location, string changed)
    {
        using var other = new LoopbackServer();
        using var host = Connect();
        var target = location.Replace("{other}", other.Url).Replace("{port}", $"{new Uri(_server.Url).Port}");
        _server.Respond = _ => new ServerAnswer(307, "", $"Location: {target}");

        KorvaNetwork.Post($"{_server.Url}/events", Body(new() { ["user_id"] = "u" }), _answers.Add);
        host.DeliverAnswers();

        var answer = Assert.Single(_answers);
        // The status is -1 and not 307: the caller sees a failed request, not the redirect.
        Assert.Equal(
            (ResponseResult.Failure, -1, KorvaNetworkError.Unknown, $"redirect to another {changed} refused"),
            (answer.Result, answer.StatusCode, answer.Error, answer.ErrorText));
        Assert.Single(_server.Requests);
        // Counts connections and not just requests, so even an attempt to connect would show.
        Assert.Equal(0, other.ConnectionCount);
    }

    /// <summary>
    /// The limit itself, 1 &lt;&lt; 20 = 1,048,576 bytes, is still allowed, and one byte more is
    /// not. The last case declares no length, so the client has to count what it reads.
    /// </summary>
    [Theory]
    [InlineData(1 << 20, false, "")]
    [InlineData((1 << 20) + 1, false, "answer larger than 1 MiB")]
    [InlineData((1 << 20) + 1, true, "answer larger than 1 MiB")]
    public void An_answer_is_read_up_to_one_mebibyte(int size, bool withoutLength, string errorText)
    {
        using var host = Connect();
        // The "[" is the first byte, so the padding is one less than the size.
        _server.Respond = _ => new ServerAnswer(200, "[") { Padding = size - 1, WithoutLength = withoutLength };

        KorvaNetwork.Get(_server.Url, _answers.Add);
        host.DeliverAnswers();

        var answer = Assert.Single(_answers);
        var isRead = errorText == "";
        // Nothing of an answer that is too long is handed over, not even its beginning.
        Assert.Equal((isRead ? size : 0, errorText), (answer.Text.Length, answer.ErrorText));
        Assert.Equal(isRead ? KorvaNetworkError.Ok : KorvaNetworkError.DataProcessingError, answer.Error);
        Assert.Equal(isRead, answer.HasNetwork);
    }

    [Fact]
    public void An_answer_that_declares_too_long_a_body_fails_before_any_of_it_comes()
    {
        using var host = Connect();
        // Declares 2 MiB and sends none of it, so the failure can come only from the declared
        // length.
        _server.Respond = _ => new ServerAnswer(200, "{}") { Padding = 2 << 20, StallsAfterHead = true };

        KorvaNetwork.Get(_server.Url, _answers.Add);
        host.DeliverAnswers();

        var answer = Assert.Single(_answers);
        Assert.Equal((KorvaNetworkError.DataProcessingError, "answer larger than 1 MiB"), (answer.Error, answer.ErrorText));
    }

    [Fact]
    public void A_redirect_that_fetches_the_new_place_sends_no_content_headers()
    {
        using var host = Connect();
        _server.Respond = request => request.Path == "/form"
            ? new ServerAnswer(302, "", "Location: /done")
            : new ServerAnswer(200, "ok");

        KorvaNetwork.Post($"{_server.Url}/form", new HttpForm().AddField("a", "1"), _answers.Add);
        host.DeliverAnswers();

        // Without a body, headers that describe one would be wrong, so they go, while the app's
        // own headers stay.
        var (posted, fetched) = (_server.Requests[0], _server.Requests[1]);
        Assert.Equal(("POST", "application/x-www-form-urlencoded"), (posted.Method, posted.Headers["Content-Type"]));
        Assert.Equal(("GET", "/done", ""), (fetched.Method, fetched.Path, fetched.Body));
        Assert.DoesNotContain(fetched.Headers.Keys, name => name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Korva-App-Origin", fetched.Headers.Keys);
    }

    [Fact]
    public void An_endless_answer_is_hung_up_on_at_its_limit()
    {
        using var host = Connect();
        // 64 MiB without a declared length: far more than the limit, so the client must close the
        // connection while the server is still writing.
        _server.Respond = _ => new ServerAnswer(200) { Padding = 64L << 20, WithoutLength = true };

        KorvaNetwork.Get(_server.Url, _answers.Add);
        host.DeliverAnswers();

        Assert.Equal(KorvaNetworkError.DataProcessingError, Assert.Single(_answers).Error);
        // The server notices the closed connection on its own thread, some time after the callback
        // has run, hence the wait.
        Assert.True(SpinWait.SpinUntil(() => _server.DroppedAnswers == 1, s_patience), "The server was heard out.");
    }

    /// <summary>
    /// An unknown code returns false and still sets the error, to UnknownError.
    /// </summary>
    [Theory]
    [InlineData("korva/no-network", true, KorvaNetworkError.NoNetwork)]
    [InlineData("korva/deserialization-failed", true, KorvaNetworkError.DeserializationFailed)]
    [InlineData("korva/other", false, KorvaNetworkError.UnknownError)]
    public void Description_codes_are_read_back(string code, bool isKnown, KorvaNetworkError expected) =>
        Assert.Equal((isKnown, expected), (code.TryParseToError(out var error), error));

    /// <summary>
    /// The caller owns the host and has to dispose of it. An empty key leaves the apikey header
    /// out.
    /// </summary>
    private TestHost Connect(string apiKey = "")
    {
        var host = new TestHost();
        host.ConnectTo(_server);
        new SceneObject("Network").Add(new KorvaNetwork { RequestAPIKey = apiKey });
        return host;
    }

    private static JsonBody Body(JsonObject members) => JsonBody.Of(members, ThingJson.Default.JsonObject);

    private sealed class Thing
    {
        /// <summary>
        /// Being required, it makes "{}" unreadable instead of giving a Thing of size 0.
        /// </summary>
        public required int Size { get; init; }
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(Thing))]
    [JsonSerializable(typeof(JsonObject))]
    private sealed partial class ThingJson : JsonSerializerContext;
}
