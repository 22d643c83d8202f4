namespace Korva.Engine.Net;

/// <summary>Carries requests to a server. It knows no time-outs: <see cref="Http"/> cancels what is late.</summary>
public interface IHttpTransport
{
    /// <summary>False when it is plain, without trying, that a request to this address would go nowhere.</summary>
    bool CanReach(string url);

    /// <summary>Completes on any thread and never faults: every failure is an outcome.</summary>
    Task<HttpResponse> SendAsync(HttpRequest request, CancellationToken cancellation);
}
