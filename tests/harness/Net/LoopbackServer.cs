using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korva.Harness;

/// <summary>A real HTTP server on a free loopback port. It records requests and answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    private const int ChunkSize = 64 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private readonly ConcurrentQueue<ReceivedRequest> _requests = new();
    private int _connectionCount;
    private int _droppedAnswers;

    public LoopbackServer()
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The address without a trailing slash.</summary>
    public string Url { get; }

    /// <summary>Chooses each answer, on the server's own threads. Null leaves the request hanging.</summary>
    public Func<ReceivedRequest, ServerAnswer?> Respond { get; set; } = _ => new ServerAnswer(200, "{}");

    public IReadOnlyList<ReceivedRequest> Requests => [.. _requests];

    /// <summary>Every connection made, whether or not a whole request came over it.</summary>
    public int ConnectionCount => _connectionCount;

    /// <summary>The answers that the client hung up on before they had all been sent.</summary>
    public int DroppedAnswers => _droppedAnswers;

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_closing.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_closing.Token);
            Interlocked.Increment(ref _connectionCount);
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var connection = client;
        try
        {
            var stream = connection.GetStream();
            var request = await ReadAsync(stream);
            _requests.Enqueue(request);

            if (Respond(request) is { } answer)
                await WriteAsync(stream, answer);
            else
                await Task.Delay(Timeout.Infinite, _closing.Token);
        }
        catch (IOException)
        {
            Interlocked.Increment(ref _droppedAnswers);
        }
        catch (OperationCanceledException)
        {
            // The test is over.
        }
    }

    private async Task<ReceivedRequest> ReadAsync(Stream stream)
    {
        // Latin-1 gives one character for each byte, so the body can be counted out through the same reader.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var requestLine = (await reader.ReadLineAsync(_closing.Token) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(_closing.Token))?.Split(": ", 2) is [var name, var value])
            headers.Add(name, value);

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, _closing.Token);
        return new(requestLine[0], requestLine[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task WriteAsync(Stream stream, ServerAnswer answer)
    {
        var body = answer.Bytes ?? Encoding.UTF8.GetBytes(answer.Body);
        var length = answer.WithoutLength ? "" : $"Content-Length: {body.Length + answer.Padding}\r\n";
        var head =
            $"HTTP/1.1 {answer.Status} {(HttpStatusCode)answer.Status}\r\n" +
            string.Concat(answer.Headers.Select(header => $"{header}\r\n")) +
            $"Connection: close\r\n{length}\r\n";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head), _closing.Token);
        if (answer.StallsAfterHead)
            await Task.Delay(Timeout.Infinite, _closing.Token);

        await stream.WriteAsync(body, _closing.Token);
        var spaces = Enumerable.Repeat((byte)' ', ChunkSize).ToArray();
        for (var left = answer.Padding; left > 0; left -= ChunkSize)
            await stream.WriteAsync(spaces.AsMemory(0, (int)Math.Min(left, ChunkSize)), _closing.Token);
    }
}
