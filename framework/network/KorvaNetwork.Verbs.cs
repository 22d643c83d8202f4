/*
 * Offers GET, POST, PUT and DELETE as static calls that forward to the scene's component through
 * Instance, which throws when none has woken. Calls with a JSON body or none go to RequestJson,
 * and form calls go to RequestFormData. The short forms leave the limit on the answer's size at
 * its default, so a caller that needs another one calls RequestJson on Instance. The compiler
 * picks the overload from the argument types, so Post with a JsonBody and Post with an HttpForm
 * take different paths under one name.
 */
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Net;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Korva.Network;

// The static short forms. Each comes with and without headers, and with a text or a typed callback; a typed one is
// handed the generated code that reads its answer.
public sealed partial class KorvaNetwork
{
    /// <summary>
    /// The null payload leaves the request without a body, though JsonRequest still gives it the
    /// JSON content type. A null timeout becomes HttpRequest.DefaultTimeoutSeconds in NewRequest.
    /// </summary>
    public static void Get(string url, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, null, callback, timeout);

    public static void Get(string url, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, headers, callback, timeout);

    /// <summary>
    /// A body that cannot be read as T arrives as a ServerResponseDataFailure, not as an exception,
    /// so the callback must check the result before it calls ExpectData.
    /// </summary>
    public static void Get<T>(string url, JsonTypeInfo<T> answer, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, null, answer, callback, timeout);

    public static void Get<T>(
        string url, Headers? headers, JsonTypeInfo<T> answer, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "GET", null, headers, answer, callback, timeout);

    /// <summary>
    /// A null payload sends no body. JsonBody.Of with a null value is different: it writes the four
    /// characters null, and those are sent.
    /// </summary>
    public static void Post(string url, JsonBody? payload, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, null, callback, timeout);

    public static void Post(
        string url, JsonBody? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, headers, callback, timeout);

    public static void Post<T>(
        string url, JsonBody? payload, JsonTypeInfo<T> answer, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "POST", payload, null, answer, callback, timeout);

    public static void Post<T>(
        string url, JsonBody? payload, Headers? headers, JsonTypeInfo<T> answer, ReqCallback<T> callback,
        int? timeout = null) => Instance.RequestJson(url, "POST", payload, headers, answer, callback, timeout);

    public static void Put(string url, JsonBody? payload, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, null, callback, timeout);

    public static void Put(
        string url, JsonBody? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, headers, callback, timeout);

    public static void Put<T>(
        string url, JsonBody? payload, JsonTypeInfo<T> answer, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "PUT", payload, null, answer, callback, timeout);

    public static void Put<T>(
        string url, JsonBody? payload, Headers? headers, JsonTypeInfo<T> answer, ReqCallback<T> callback,
        int? timeout = null) => Instance.RequestJson(url, "PUT", payload, headers, answer, callback, timeout);

    /// <summary>
    /// Unlike Get, Delete can carry a body; pass null when the address alone says what to delete.
    /// </summary>
    public static void Delete(string url, JsonBody? payload, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, null, callback, timeout);

    public static void Delete(
        string url, JsonBody? payload, Headers? headers, ReqCallback callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, headers, callback, timeout);

    public static void Delete<T>(
        string url, JsonBody? payload, JsonTypeInfo<T> answer, ReqCallback<T> callback, int? timeout = null) =>
        Instance.RequestJson(url, "DELETE", payload, null, answer, callback, timeout);

    public static void Delete<T>(
        string url, JsonBody? payload, Headers? headers, JsonTypeInfo<T> answer, ReqCallback<T> callback,
        int? timeout = null) => Instance.RequestJson(url, "DELETE", payload, headers, answer, callback, timeout);

    /// <summary>
    /// There is no timeout to pass, since FormRequest uses the default one. The form's own headers
    /// are applied last, so they replace a caller's header of the same name.
    /// </summary>
    public static void Post(string url, HttpForm? form, ReqCallback callback) =>
        Instance.RequestFormData(url, "POST", form, null, callback);

    public static void Post(string url, HttpForm? form, Headers? headers, ReqCallback callback) =>
        Instance.RequestFormData(url, "POST", form, headers, callback);

    public static void Post<T>(string url, HttpForm? form, JsonTypeInfo<T> answer, ReqCallback<T> callback) =>
        Instance.RequestFormData(url, "POST", form, null, answer, callback);

    public static void Post<T>(
        string url, HttpForm? form, Headers? headers, JsonTypeInfo<T> answer, ReqCallback<T> callback) =>
        Instance.RequestFormData(url, "POST", form, headers, answer, callback);
}
