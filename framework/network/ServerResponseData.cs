/*
 * Turns a finished request into a typed success or failure. From first lets ServerResponseString
 * judge the transport and status, and only a success has its body read through NetworkJson. The
 * subclass then tells whether there is data, which ExpectData hands out.
 */
using System.Collections.ObjectModel;
using System.Text.Json.Serialization.Metadata;
using Korva.Engine.Net;

namespace Korva.Network;

/// <summary>The outcome of a request whose answer is read as JSON into <typeparamref name="T"/>.</summary>
public class ServerResponseData<T>(
    ResponseResult result,
    long statusCode,
    string text,
    IReadOnlyDictionary<string, string>? headers,
    KorvaNetworkError error,
    string? errorText)
{
    public ResponseResult Result { get; } = result;
    public long StatusCode { get; } = statusCode;
    public string Text { get; } = text;
    public IReadOnlyDictionary<string, string> Headers { get; } = headers ?? ReadOnlyDictionary<string, string>.Empty;
    public KorvaNetworkError Error { get; } = error;
    public string ErrorText { get; } = errorText ?? "";

    /// <summary>Superseded by <see cref="Error"/>.</summary>
    public bool HasNetwork => !IsConnectionError;

    public bool IsConnectionError => StatusCode == ServerResponseString.NoStatus;

    /// <param name="response">The finished request, or null when none was sent for want of a network.</param>
    /// <param name="type">Generated code that reads the body.</param>
    public static ServerResponseData<T> From(HttpResponse? response, JsonTypeInfo<T> type)
    {
        var plain = ServerResponseString.From(response);
        if (plain.Result == ResponseResult.Failure)
            return new ServerResponseDataFailure<T>(plain, isDeserializationFailure: false);

        // Any exception while reading becomes a failure value, so a malformed body cannot keep the
        // callback from being called.
        try
        {
            return NetworkJson.TryRead(plain.Text, type, out var data)
                ? new ServerResponseDataSuccess<T>(plain, data)
                : Unconvertible(plain, "");
        }
        catch (Exception readError)
        {
            return Unconvertible(plain, $" : {readError.Message}");
        }
    }

    /// <summary>
    /// Goes by the subclass, not by Result, because only the success type holds data.
    /// </summary>
    public T ExpectData() => this is ServerResponseDataSuccess<T> success
        ? success.Data
        : throw new InvalidOperationException("ExpectData() should only be call in case of success");

    /// <summary>
    /// Only the error text changes: a 200 answer with the body null becomes a failure that keeps
    /// status 200 and error Ok, so IsDeserializationFailure is what tells it apart.
    /// </summary>
    private static ServerResponseDataFailure<T> Unconvertible(ServerResponseString plain, string reason) =>
        new(plain with { ErrorText = $"{typeof(T).Name} cannot be converted{reason}" }, isDeserializationFailure: true);
}
