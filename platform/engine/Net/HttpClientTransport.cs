using System.Net;
using System.Net.NetworkInformation;
using System.Text;
using System.Text.Unicode;
using static System.Net.HttpStatusCode;

namespace Korva.Engine.Net;

/// <summary>
/// The transport that really goes to the network, through one <see cref="HttpClient"/>. The client, and with it the
/// runtime's HTTP stack, is made at the first request, so that a game that never sends one never loads it. A redirect
/// is followed only within the origin of the address asked for, and no more of an answer is read than its request
/// allows.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    private const int MaxRedirects = 32;
    private const char ReplacementCharacter = '\uFFFD';

    // What marks a body as UTF-16, or as UTF-32 that starts like it, when no character set is given.
    private static ReadOnlySpan<byte> Utf16LittleEndianMark => [0xFF, 0xFE];
    private static ReadOnlySpan<byte> Utf16BigEndianMark => [0xFE, 0xFF];

    // Made by the methods that send alone: the runtime loads the HTTP stack when it compiles one that names the client.
    private HttpClient? _client;

    public bool CanReach(string url) =>
        (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback) ||
        NetworkInterface.GetIsNetworkAvailable();

    // Even the start of a request can take several frames' time, so none of it runs on the caller's thread.
    public Task<HttpResponse> SendAsync(HttpRequest request, CancellationToken cancellation) =>
        Task.Run(() => ExchangeAsync(request, cancellation), CancellationToken.None);

    public void Dispose() => _client?.Dispose();

    private HttpClient Client => LazyInitializer.EnsureInitialized(ref _client, CreateClient);

    private async Task<HttpResponse> ExchangeAsync(HttpRequest request, CancellationToken cancellation)
    {
        try
        {
            var hop = Hop.First(request);
            for (var redirects = 0; ; redirects++)
            {
                using var message = ToMessage(request, hop);
                using var answer = await Client.SendAsync(
                    message, HttpCompletionOption.ResponseHeadersRead, cancellation);
                if (RedirectTarget(answer, hop.Url) is not { } target)
                    return await ReadAsync(answer, request.MaxAnswerBytes, cancellation);
                // Whatever the request carries, ids or a key, is meant for the service that it was sent to.
                if (ChangedOrigin(target, hop.Url) is { Length: > 0 } changed)
                    return HttpResponse.Failed(HttpOutcome.RedirectRefused, $"redirect to another {changed} refused");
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
            if (message.Headers.TryAddWithoutValidation(name, value) || !hop.HasContent)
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

    /// <summary>What differs between the origins of the two addresses, such as "host and port"; empty when none.</summary>
    private static string ChangedOrigin(Uri target, Uri from)
    {
        var changed = new List<string>(3);
        if (!target.Scheme.Equals(from.Scheme, StringComparison.OrdinalIgnoreCase))
            changed.Add("scheme");
        if (!target.Host.Equals(from.Host, StringComparison.OrdinalIgnoreCase))
            changed.Add("host");
        if (target.Port != from.Port)
            changed.Add("port");
        return string.Join(" and ", changed);
    }

    private static async Task<HttpResponse> ReadAsync(
        HttpResponseMessage answer, int maxBytes, CancellationToken cancellation)
    {
        try
        {
            // A declared length over the limit fails before any of the body is read; any other stops at the limit.
            await answer.Content.LoadIntoBufferAsync(maxBytes, cancellation);
            var status = (int)answer.StatusCode;
            // By the character set of the answer, else by its byte order mark, else as UTF-8.
            var text = await answer.Content.ReadAsStringAsync(cancellation);
            var isInvalidUtf8 = text.Contains(ReplacementCharacter)
                && await IsInvalidUtf8Async(answer.Content, cancellation);
            return new HttpResponse(HttpOutcome.Answered)
            {
                StatusCode = status,
                Text = text,
                IsInvalidUtf8 = isInvalidUtf8,
                Headers = HeadersOf(answer),
                ErrorText = status >= 400 ? $"HTTP/{answer.Version} {status} {answer.ReasonPhrase}" : "",
            };
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return HttpResponse.Failed(HttpOutcome.TooLarge, $"answer larger than {SizeText(maxBytes)}");
        }
        catch (InvalidOperationException) when (answer.Content.Headers.ContentType?.CharSet is { Length: > 0 } charset)
        {
            return HttpResponse.Failed(HttpOutcome.Unreadable, $"answer in an unknown character set '{charset}'");
        }
    }

    /// <summary>
    /// Whether a body read as UTF-8 has bytes that are not: its text alone cannot tell them from a replacement
    /// character that was sent as such.
    /// </summary>
    private static async Task<bool> IsInvalidUtf8Async(HttpContent content, CancellationToken cancellation)
    {
        var body = await content.ReadAsByteArrayAsync(cancellation);
        var isUtf8 = content.Headers.ContentType?.CharSet is { Length: > 0 } charset
            ? Encoding.GetEncoding(charset.Trim('"')).CodePage == Encoding.UTF8.CodePage
            : !body.AsSpan().StartsWith(Utf16LittleEndianMark) && !body.AsSpan().StartsWith(Utf16BigEndianMark);
        return isUtf8 && !Utf8.IsValid(body);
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

    /// <summary>
    /// Where one request of a chain of redirects goes, and how. A hop without content sends neither a body nor the
    /// headers that describe one, such as its type.
    /// </summary>
    private sealed record Hop(Uri Url, HttpMethod Method, byte[]? Body, bool HasContent = true)
    {
        public static Hop First(HttpRequest request) =>
            new(new Uri(request.Url, UriKind.Absolute), new HttpMethod(request.Method), request.Body);

        // As browsers do: 307 and 308 repeat the request; 303, and 301 or 302 after a POST, fetch the new place.
        public Hop RedirectedTo(Uri target, HttpStatusCode status)
        {
            var fetches = (status == SeeOther && Method != HttpMethod.Head) ||
                (status is MultipleChoices or Moved or Found && Method == HttpMethod.Post);
            return fetches ? new Hop(target, HttpMethod.Get, Body: null, HasContent: false) : this with { Url = target };
        }
    }
}
