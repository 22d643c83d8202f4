using Korva.Engine.Net;

namespace Korva.Harness;

/// <summary>The real transport, kept to loopback, with a cable that a test can pull.</summary>
public sealed class TestNetwork : IHttpTransport, IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly HttpClientTransport _client = new();
    private readonly List<Task> _sent = [];

    public bool IsOnline { get; set; } = true;

    /// <summary>How many requests have been started, answered or not.</summary>
    public int RequestCount => _sent.Count;

    public bool CanReach(string url) => IsOnline;

    public Task<HttpResponse> SendAsync(HttpRequest request, CancellationToken cancellation)
    {
        if (Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) && !uri.IsLoopback)
            throw new InvalidOperationException($"A test tried to reach {request.Url}.");

        var answer = _client.SendAsync(request, cancellation);
        _sent.Add(answer);
        return answer;
    }

    /// <summary>Blocks until every request has ended. The next frame delivers the answers.</summary>
    public void WaitForAnswers()
    {
        if (!Task.WaitAll([.. _sent], s_patience))
            throw new TimeoutException("A request was never answered.");
    }

    public void Dispose() => _client.Dispose();
}
