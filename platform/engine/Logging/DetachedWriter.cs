using System.Diagnostics;

namespace Korva.Engine;

/// <summary>
/// Writes lines to a text writer such as stderr on a thread of its own, in the order they were given, so that a writer
/// that blocks (a full pipe that nobody reads, a terminal stopped by its user) holds up neither whoever logs nor the
/// end of the game: the process does not wait for that thread. A line that the writer refuses is dropped.
/// </summary>
internal sealed class DetachedWriter(TextWriter writer) : IDisposable
{
    // Lines come seldom, one each time saving stops or works again; more can only pile up behind a writer that blocks.
    private const int MostWaiting = 64;

    // Monitor's wait and pulse need a plain object.
    private readonly object _gate = new();
    private readonly Queue<string> _waiting = new();
    private Thread? _thread;
    private bool _isWriting;
    private bool _isStopped;

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_isStopped || _waiting.Count >= MostWaiting)
                return;

            _waiting.Enqueue(line);
            _thread ??= Start();
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits until every line given is written or dropped, or until <paramref name="deadline"/>, a
    /// <see cref="Stopwatch"/> timestamp. False when the deadline came first.
    /// </summary>
    public bool WaitUntilWritten(long deadline)
    {
        lock (_gate)
        {
            while (_waiting.Count > 0 || _isWriting)
            {
                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_gate, left);
            }
        }

        return true;
    }

    /// <summary>Takes no more lines, and lets the thread end once it has written those it holds.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _isStopped = true;
            Monitor.PulseAll(_gate);
        }
    }

    private Thread Start()
    {
        var thread = new Thread(WriteUntilStopped) { IsBackground = true, Name = "Detached writer" };
        thread.Start();
        return thread;
    }

    private void WriteUntilStopped()
    {
        while (TakeNext() is { } line)
        {
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception)
            {
                // A full disk or a terminal that is gone: there is nobody left to tell.
            }
            finally
            {
                lock (_gate)
                {
                    _isWriting = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private string? TakeNext()
    {
        lock (_gate)
        {
            while (_waiting.Count == 0 && !_isStopped)
                Monitor.Wait(_gate);
            if (_waiting.Count == 0)
                return null;

            _isWriting = true;
            return _waiting.Dequeue();
        }
    }
}
