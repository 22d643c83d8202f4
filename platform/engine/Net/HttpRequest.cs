namespace Korva.Engine.Net;

/// <summary>One HTTP request. Setting a header again, in any casing, replaces its earlier value.</summary>
public sealed class HttpRequest(string url, string method = "GET")
{
    public const int DefaultTimeoutSeconds = 10;

    /// <summary>Ample for what our services answer: a remote configuration, or the results of a batch.</summary>
    public const int DefaultMaxAnswerBytes = 1 << 20;

    public string Url { get; } = url;
    public string Method { get; } = method;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public byte[]? Body { get; set; }
    public int TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>The most of an answer's body that is read. A longer body fails the request.</summary>
    public int MaxAnswerBytes { get; init; } = DefaultMaxAnswerBytes;
}
