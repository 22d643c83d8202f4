/*
 * Translates the engine's outcome of a request into the error code that responses carry.
 */
using Korva.Engine.Net;

namespace Korva.Network;

/// <summary>Gives a finished request its transport error code.</summary>
public static class KorvaNetworkErrorUtils
{
    /// <summary>
    /// An answered 404 is still Ok here. Null gives Unknown, but ServerResponseString.From handles
    /// null earlier, as NoInternetConnection.
    /// </summary>
    public static KorvaNetworkError From(HttpResponse? response) => response?.Outcome switch
    {
        HttpOutcome.Answered => KorvaNetworkError.Ok,
        HttpOutcome.TimedOut => KorvaNetworkError.Timeout,
        HttpOutcome.Aborted => KorvaNetworkError.Aborted,
        HttpOutcome.TooManyRedirects => KorvaNetworkError.TooManyRedirects,
        HttpOutcome.Unreadable or HttpOutcome.TooLarge => KorvaNetworkError.DataProcessingError,
        _ => KorvaNetworkError.Unknown,
    };
}
