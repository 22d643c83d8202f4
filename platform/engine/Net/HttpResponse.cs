using System.Collections.ObjectModel;

namespace Korva.Engine.Net;

/// <summary>A finished request: the server's answer, or the reason why there is none.</summary>
public sealed record HttpResponse(HttpOutcome Outcome)
{
    public int StatusCode { get; init; }
    public string Text { get; init; } = "";
    public IReadOnlyDictionary<string, string> Headers { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    /// <summary>
    /// Whether the body was to be read as UTF-8 and is not: <see cref="Text"/> then holds replacement characters where
    /// its bytes were wrong.
    /// </summary>
    public bool IsInvalidUtf8 { get; init; }

    /// <summary>What went wrong, for the log; empty after a success.</summary>
    public string ErrorText { get; init; } = "";

    public bool IsSuccess => Outcome == HttpOutcome.Answered && StatusCode is >= 200 and <= 299;

    public static HttpResponse Failed(HttpOutcome outcome, string errorText) => new(outcome) { ErrorText = errorText };
}
