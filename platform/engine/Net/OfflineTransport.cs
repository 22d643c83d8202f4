namespace Korva.Engine.Net;

/// <summary>The transport of a host that has no network.</summary>
internal sealed class OfflineTransport : IHttpTransport
{
    public bool CanReach(string url) => false;

    public Task<HttpResponse> SendAsync(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(HttpResponse.Failed(HttpOutcome.ConnectionFailed, "There is no network"));
}
