using System.Collections.ObjectModel;
using Korva.Engine.Net;

namespace Korva.Network;

/// <summary>The outcome of a request, with the answer's body as text.</summary>
public readonly record struct ServerResponseString(
    ResponseResult Result,
    long StatusCode,
    string Text,
    IReadOnlyDictionary<string, string> Headers,
    KorvaNetworkError Error,
    string ErrorText)
{
    /// <summary>The status code of a request that got no HTTP answer.</summary>
    public const long NoStatus = -1;

    /// <inheritdoc cref="HttpResponse.IsInvalidUtf8"/>
    public bool IsInvalidUtf8 { get; init; }

    /// <summary>Superseded by <see cref="Error"/>.</summary>
    public bool HasNetwork => !IsConnectionError;

    public bool IsConnectionError => StatusCode == NoStatus;

    /// <param name="response">The finished request, or null when none was sent for want of a network.</param>
    public static ServerResponseString From(HttpResponse? response)
    {
        if (response is null)
            return Unanswered(KorvaNetworkError.NoInternetConnection, "");
        if (response.Outcome != HttpOutcome.Answered)
            return Unanswered(KorvaNetworkErrorUtils.From(response), response.ErrorText);

        var result = response.IsSuccess ? ResponseResult.Success : ResponseResult.Failure;
        return new(
            result, response.StatusCode, response.Text, response.Headers, KorvaNetworkError.Ok, response.ErrorText)
        {
            IsInvalidUtf8 = response.IsInvalidUtf8,
        };
    }

    private static ServerResponseString Unanswered(KorvaNetworkError error, string errorText) =>
        new(ResponseResult.Failure, NoStatus, "", ReadOnlyDictionary<string, string>.Empty, error, errorText);
}
