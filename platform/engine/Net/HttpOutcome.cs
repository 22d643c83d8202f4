namespace Korva.Engine.Net;

/// <summary>How a request ended. Any status from the server, an error status too, counts as answered.</summary>
public enum HttpOutcome
{
    Answered,
    TimedOut,
    Aborted,
    TooManyRedirects,
    ConnectionFailed,
    Unreadable,

    /// <summary>The server sent the request on to another scheme, host or port, and it was not followed.</summary>
    RedirectRefused,

    /// <summary>The body ran past the request's limit, and the connection was dropped there.</summary>
    TooLarge,
}
