using System.Net;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using static System.Net.HttpStatusCode;

namespace Korva.Engine.Net;

/// <summary>
/// The transport that really goes to the network. It sets nothing up before the first request. A redirect is
/// followed only within the origin of the address asked for, and no more of an answer is read than its request allows.
/// </summary>
public sealed class SocketTransport : IHttpTransport, IDisposable
{
    private const int MaxRedirects = 32;
    private const int ReadChunkBytes = 16 * 1024;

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
            var hop = Hop.First(request);
            for (var redirects = 0; ; redirects++)
            {
                using var message = ToMessage(request, hop);
                using var answer = await _client.Value.SendAsync(
                    message, HttpCompletionOption.ResponseHeadersRead, cancellation);
                if (RedirectTarget(answer, hop.Url) is not { } target)
                    return await ReadAsync(answer, request.MaxAnswerBytes, cancellation);
                // Whatever the request carries, ids or a key, is meant for the service that it was sent to.
                if (!IsSameOrigin(target, hop.Url))
                    return HttpResponse.Failed(HttpOutcome.RedirectRefused, "redirect to another host refused");
                if (redirects == MaxRedirects)
                    return HttpResponse.Failed(HttpOutcome.TooManyRedirects, $"more than {MaxRedirects} redirects");

                hop = hop.RedirectedTo(target, answer.StatusCode);
            }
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
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            // An answer that is not read to its end closes its connection, rather than being drained.
            MaxResponseDrainSize = 0,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private static HttpRequestMessage ToMessage(HttpRequest request, Hop hop)
    {
        var message = new HttpRequestMessage(hop.Method, hop.Url);
        if (hop.Body is not null)
            message.Content = new ByteArrayContent(hop.Body);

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

    private static Uri? RedirectTarget(HttpResponseMessage answer, Uri from) =>
        answer.StatusCode is MultipleChoices or Moved or Found or SeeOther or TemporaryRedirect or PermanentRedirect &&
        answer.Headers.Location is { } location
            ? new Uri(from, location)
            : null;

    private static bool IsSameOrigin(Uri target, Uri from) => Uri.Compare(
        target, from, UriComponents.Scheme | UriComponents.Host | UriComponents.StrongPort, UriFormat.UriEscaped,
        StringComparison.OrdinalIgnoreCase) == 0;

    private static async Task<HttpResponse> ReadAsync(
        HttpResponseMessage answer, int maxBytes, CancellationToken cancellation)
    {
        if (await ReadBodyAsync(answer.Content, maxBytes, cancellation) is not { } body)
            return HttpResponse.Failed(HttpOutcome.TooLarge, $"answer larger than {SizeText(maxBytes)}");

        try
        {
            var status = (int)answer.StatusCode;
            return new HttpResponse(HttpOutcome.Answered)
            {
                StatusCode = status,
                Text = await DecodeAsync(body, answer.Content.Headers.ContentType, cancellation),
                Headers = HeadersOf(answer),
                ErrorText = status >= 400 ? $"HTTP/{answer.Version} {status} {answer.ReasonPhrase}" : "",
            };
        }
        catch (InvalidOperationException unknownCharset)
        {
            return HttpResponse.Failed(HttpOutcome.Unreadable, unknownCharset.Message);
        }
    }

    /// <summary>Null as soon as the body proves longer than allowed; the rest of it is never read.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpContent content, int maxBytes, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > maxBytes)
            return null;

        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        for (int read; (read = await stream.ReadAsync(chunk, cancellation)) > 0;)
        {
            if (body.Length + read > maxBytes)
                return null;
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    // As the client itself decodes: by the character set of the answer, else by its byte order mark, else as UTF-8.
    private static async Task<string> DecodeAsync(
        byte[] body, MediaTypeHeaderValue? type, CancellationToken cancellation)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = type;
        return await content.ReadAsStringAsync(cancellation);
    }

    private static string SizeText(int bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB"
        : bytes % (1 << 10) == 0 ? $"{bytes >> 10} KiB"
        : $"{bytes} bytes";

    private static Dictionary<string, string> HeadersOf(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated))
            headers[name] = values.ToString();
        return headers;
    }

    /// <summary>Where one request of a chain of redirects goes, and how.</summary>
    private sealed record Hop(Uri Url, HttpMethod Method, byte[]? Body)
    {
        public static Hop First(HttpRequest request) =>
            new(new Uri(request.Url, UriKind.Absolute), new HttpMethod(request.Method), request.Body);

        // As browsers do: 307 and 308 repeat the request; 303, and 301 or 302 after a POST, fetch the new place.
        public Hop RedirectedTo(Uri target, HttpStatusCode status)
        {
            var fetches = (status == SeeOther && Method != HttpMethod.Head) ||
                (status is MultipleChoices or Moved or Found && Method == HttpMethod.Post);
            return fetches ? new Hop(target, HttpMethod.Get, Body: null) : this with { Url = target };
        }
    }
}
