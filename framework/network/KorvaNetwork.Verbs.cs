using Korva.Engine.Net;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Korva.Network;

// The static short forms. Each comes with and without headers, and with a text or a typed callback.
public sealed partial class KorvaNetwork
{
    public static void Get(string url, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, null, callback, timeout);

    public static void Get(string url, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, headers, callback, timeout);

    public static void Get<T>(string url, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, null, callback, timeout);

    public static void Get<T>(string url, Headers? headers, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, headers, callback, timeout);

    public static void Post(string url, object? payload, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, null, callback, timeout);

    public static void Post(string url, object? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, headers, callback, timeout);

    public static void Post<T>(string url, object? payload, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, null, callback, timeout);

    public static void Post<T>(
        string url, object? payload, Headers? headers, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, headers, callback, timeout);

    public static void Put(string url, object? payload, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, null, callback, timeout);

    public static void Put(string url, object? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, headers, callback, timeout);

    public static void Put<T>(string url, object? payload, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, null, callback, timeout);

    public static void Put<T>(
        string url, object? payload, Headers? headers, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, headers, callback, timeout);

    public static void Delete(string url, object? payload, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, null, callback, timeout);

    public static void Delete(
        string url, object? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, headers, callback, timeout);

    public static void Delete<T>(string url, object? payload, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, null, callback, timeout);

    public static void Delete<T>(
        string url, object? payload, Headers? headers, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, headers, callback, timeout);

    public static void Post(string url, HttpForm? form, ReqCallback callback) =>
        Instance.RequestFormData(url, "POST", form, null, callback);

    public static void Post(string url, HttpForm? form, Headers? headers, ReqCallback callback) =>
        Instance.RequestFormData(url, "POST", form, headers, callback);

    public static void Post<T>(string url, HttpForm? form, ReqCallback<T> callback) =>
        Instance.RequestFormData(url, "POST", form, null, callback);

    public static void Post<T>(string url, HttpForm? form, Headers? headers, ReqCallback<T> callback) =>
        Instance.RequestFormData(url, "POST", form, headers, callback);
}
