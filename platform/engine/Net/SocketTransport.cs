using System.Net.NetworkInformation;

namespace Korva.Engine.Net;

/// <summary>The transport that really goes to the network. It sets nothing up before the first request.</summary>
public sealed class SocketTransport : IHttpTransport, IDisposable
{
    private const int MaxRedirects = 32;

    private readonly Lazy<HttpClient> _client = new(CreateClient);

    public bool CanReach(string url) =>
        (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback) ||
        NetworkInterface.GetIsNetworkAvailable();

    // Even the start of a request can take several frames' time, so none of it runs on the caller's thread.
    public Task<HttpResponse> SendAsync(HttpRequest request, CancellationToken cancellation) =>
        Task.Run(() => ExchangeAsync(request, cancellation), CancellationToken.None);

    public void Dispose()
    {
        if (_client.IsValueCreated)
            _client.Value.Dispose();
    }

    private async Task<HttpResponse> ExchangeAsync(HttpRequest request, CancellationToken cancellation)
    {
        try
        {
            using var message = ToMessage(request);
            using var answer = await _client.Value.SendAsync(message, cancellation);
            return await ReadAsync(answer, cancellation);
        }
        catch (OperationCanceledException)
        {
            return HttpResponse.Failed(HttpOutcome.Aborted, "Request aborted");
        }
        catch (Exception error)
        {
            return HttpResponse.Failed(HttpOutcome.ConnectionFailed, error.Message);
        }
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler { MaxAutomaticRedirections = MaxRedirects, UseCookies = false };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static HttpRequestMessage ToMessage(HttpRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), new Uri(request.Url, UriKind.Absolute));
        if (request.Body is not null)
            message.Content = new ByteArrayContent(request.Body);

        foreach (var (name, value) in request.Headers)
        {
            // Keys are sent as they are, unvalidated, so a line break in one would start a header of its own.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The value of the header '{name}' holds a line break.");
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;

            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static async Task<HttpResponse> ReadAsync(HttpResponseMessage answer, CancellationToken cancellation)
    {
        var status = (int)answer.StatusCode;
        // The client follows redirects by itself and hands one back only when it has given up.
        if (status is >= 300 and <= 399 && answer.Headers.Location is not null)
            return HttpResponse.Failed(HttpOutcome.TooManyRedirects, "Redirect limit exceeded");

        try
        {
            return new HttpResponse(HttpOutcome.Answered)
            {
                StatusCode = status,
                Text = await answer.Content.ReadAsStringAsync(cancellation),
                Headers = HeadersOf(answer),
                ErrorText = status >= 400 ? $"HTTP/{answer.Version} {status} {answer.ReasonPhrase}" : "",
            };
        }
        catch (InvalidOperationException unknownCharset)
        {
            return HttpResponse.Failed(HttpOutcome.Unreadable, unknownCharset.Message);
        }
    }

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return headers;
    }
}
