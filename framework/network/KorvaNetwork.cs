/*
 * Builds HTTP requests, sends them through the engine's Http and hands each outcome to a callback
 * as a ServerResponseString or a ServerResponseData. The entry points build a request with
 * JsonRequest or FormRequest, which both start from NewRequest for the limits and common headers.
 * They then call a Send overload, which wraps the callback in the conversion from the raw
 * response, and both overloads end in SendIfReachable. A component must have woken before a static
 * request method is used, because OnWake puts it in the host's state, where Instance finds it.
 */
using System.Text;
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Device;
using Korva.Engine.Net;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Korva.Network;

/// <summary>
/// The framework's HTTP client, a component of the start scene. Every outcome reaches the callback as a value, on
/// the main thread; without a network it does so before the call returns.
/// </summary>
public sealed partial class KorvaNetwork : Component
{
    public delegate void ReqCallback(ServerResponseString response);

    public delegate void ReqCallback<T>(ServerResponseData<T> response);

    /// <summary>
    /// Until OnWake has stored a component, this throws at the call itself and the callback hears
    /// nothing.
    /// </summary>
    public static KorvaNetwork Instance =>
        Host.State<State>().Instance ?? throw new InvalidOperationException("The scene has no KorvaNetwork.");

    /// <summary>Sent with every request as the header "apikey", unless it is empty.</summary>
    public string RequestAPIKey { get; init; } = "";

    /// <summary>
    /// The payload goes out as it stands, without passing through NetworkJson, so the caller must
    /// see to it that it is JSON: the content type says so regardless.
    /// </summary>
    public static void RawRequest(
        string url, string method, string? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Send(Instance.JsonRequest(url, method, payload, headers, timeout, HttpRequest.DefaultMaxAnswerBytes), callback);

    /// <param name="answer">Generated code that reads the answer's body.</param>
    public static void RawRequest<T>(
        string url, string method, string? payload, Headers? headers, JsonTypeInfo<T> answer, ReqCallback<T> callback,
        int? timeout = null) => Send(
        Instance.JsonRequest(url, method, payload, headers, timeout, HttpRequest.DefaultMaxAnswerBytes), answer,
        callback);

    /// <param name="maxAnswerBytes">The most of the answer's body that is read; a longer one fails the request.</param>
    public void RequestJson(
        string url, string method, JsonBody? payload, Headers? headers, ReqCallback callback, int? timeout = null,
        int maxAnswerBytes = HttpRequest.DefaultMaxAnswerBytes) =>
        Send(JsonRequest(url, method, payload?.Text, headers, timeout, maxAnswerBytes), callback);

    /// <inheritdoc cref="RequestJson(string, string, JsonBody?, Headers?, ReqCallback, int?, int)"/>
    /// <param name="answer">Generated code that reads the answer's body.</param>
    public void RequestJson<T>(
        string url, string method, JsonBody? payload, Headers? headers, JsonTypeInfo<T> answer,
        ReqCallback<T> callback, int? timeout = null, int maxAnswerBytes = HttpRequest.DefaultMaxAnswerBytes) =>
        Send(JsonRequest(url, method, payload?.Text, headers, timeout, maxAnswerBytes), answer, callback);

    public void RequestFormData(string url, string method, HttpForm? form, Headers? headers, ReqCallback callback) =>
        Send(FormRequest(url, method, form, headers), callback);

    /// <param name="answer">Generated code that reads the answer's body.</param>
    public void RequestFormData<T>(
        string url, string method, HttpForm? form, Headers? headers, JsonTypeInfo<T> answer,
        ReqCallback<T> callback) => Send(FormRequest(url, method, form, headers), answer, callback);

    /// <summary>
    /// The component that woke last is the one that static calls use.
    /// </summary>
    protected override void OnWake() => Host.State<State>().Instance = this;

    private static void Send(HttpRequest request, ReqCallback callback) =>
        SendIfReachable(request, response => callback(ServerResponseString.From(response)));

    private static void Send<T>(HttpRequest request, JsonTypeInfo<T> answer, ReqCallback<T> callback) =>
        SendIfReachable(request, response => callback(ServerResponseData<T>.From(response, answer)));

    /// <summary>
    /// A null response stands for a missing network: ServerResponseString.From turns it into a
    /// failure with NoInternetConnection and status -1. The callback may therefore run before the
    /// caller's next statement, so whatever it relies on must be set up before the request is made.
    /// </summary>
    private static void SendIfReachable(HttpRequest request, Action<HttpResponse?> onFinished)
    {
        if (Http.CanReach(request.Url))
            Http.Send(request, onFinished);
        else
            EngineLog.Guard(onFinished, null);
    }

    private HttpRequest JsonRequest(
        string url, string method, string? payload, Headers? headers, int? timeout, int maxAnswerBytes)
    {
        var request = NewRequest(url, method, headers, timeout, maxAnswerBytes);
        // Set after the caller's headers, so it replaces a Content-Type given among them.
        request.Headers["Content-Type"] = "application/json";
        // Null means no body at all, while an empty text becomes an empty array.
        request.Body = payload is null ? null : Encoding.UTF8.GetBytes(payload);
        return request;
    }

    private HttpRequest FormRequest(string url, string method, HttpForm? form, Headers? headers)
    {
        var request = NewRequest(url, method, headers, timeout: null, HttpRequest.DefaultMaxAnswerBytes);
        request.Body = form?.Data;
        // Comes after NewRequest, so on an equal name the form's header wins over the caller's and
        // over the common ones.
        SetHeaders(request, form?.Headers);
        return request;
    }

    private HttpRequest NewRequest(string url, string method, Headers? headers, int? timeout, int maxAnswerBytes)
    {
        var request = new HttpRequest(url, method)
        {
            TimeoutSeconds = timeout ?? HttpRequest.DefaultTimeoutSeconds,
            MaxAnswerBytes = maxAnswerBytes,
        };
        // The caller's headers go in first so that the common ones below win. An apikey from the
        // caller survives only while RequestAPIKey is empty.
        SetHeaders(request, headers);
        if (RequestAPIKey.Length > 0)
            request.Headers["apikey"] = RequestAPIKey;
        request.Headers["Korva-App-Origin"] = AppInfo.BundleId.ToLowerInvariant();
        request.Headers["Korva-App-Platform"] = AppInfo.PlatformName;
        return request;
    }

    private static void SetHeaders(HttpRequest request, Headers? headers)
    {
        if (headers is null)
            return;

        foreach (var (name, value) in headers)
            request.Headers[name] = value;
    }

    private sealed class State
    {
        public KorvaNetwork? Instance { get; set; }
    }
}
