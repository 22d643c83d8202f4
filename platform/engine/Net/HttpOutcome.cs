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
}
