using System.Diagnostics;

namespace Korva.Engine.Storage;

/// <summary>
/// Writes the data folder's files on a thread of its own, so that no frame waits for the disk. The caller makes the
/// bytes, so they are one consistent snapshot; the writer writes them in the order they were handed over. A file handed
/// over again while it still waits for its turn keeps its place and is written once, with the newer bytes. Every write
/// reports how it went to <see cref="DataFolderHealth"/>.
/// </summary>
public sealed class SaveWriter(ISaveFiles files, DataFolderHealth health, Logger logger) : IDisposable
{
    // Monitor's wait and pulse need a plain object.
    private readonly object _gate = new();
    private readonly Queue<string> _order = new();
    private readonly Dictionary<string, Snapshot> _waiting = [];
    private Thread? _thread;
    private bool _isWriting;
    private bool _isStopped;
    private long _handOverTicks;

    /// <summary>How long the threads that save have spent making snapshots and handing them over, in all.</summary>
    public TimeSpan HandOverTime => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _handOverTicks));

    /// <summary>
    /// Hands over what is to replace a file whole (see <see cref="ISaveFiles.Replace"/>). <paramref name="contents"/>
    /// is called at once, on the caller's thread.
    /// </summary>
    /// <param name="ended">
    /// Called on the writer's thread with the error, or null, once the write has ended. A snapshot that a newer one
    /// took the place of never ends.
    /// </param>
    public void Replace(
        string path, Func<byte[]> contents, string? backupPath = null, Action<Exception?>? ended = null) =>
        HandOver(path, contents, snapshot => files.Replace(path, snapshot, backupPath), ended);

    /// <summary>Hands over what is to be written to a file in place (see <see cref="ISaveFiles.Write"/>).</summary>
    /// <inheritdoc cref="Replace" path="/param"/>
    public void Write(string path, Func<byte[]> contents, Action<Exception?>? ended = null) =>
        HandOver(path, contents, snapshot => files.Write(path, snapshot), ended);

    /// <summary>Waits until all that was handed over is written. False when that takes longer than the limit.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        if (Thread.CurrentThread == _thread)
            throw new InvalidOperationException("The save writer cannot wait for itself.");

        var deadline = Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            while (_order.Count > 0 || _isWriting)
            {
                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_gate, left);
            }
        }

        return true;
    }

    /// <summary>Lets the thread end once it has written what it holds. Nothing can be handed over after this.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _isStopped = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void HandOver(string path, Func<byte[]> contents, Action<byte[]> write, Action<Exception?>? ended)
    {
        var start = Stopwatch.GetTimestamp();
        var snapshot = new Snapshot(contents(), write, ended);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isStopped, this);
            if (!_waiting.ContainsKey(path))
                _order.Enqueue(path);
            _waiting[path] = snapshot;
            _thread ??= Start();
            Monitor.PulseAll(_gate);
        }

        Interlocked.Add(ref _handOverTicks, Stopwatch.GetTimestamp() - start);
    }

    private Thread Start()
    {
        var thread = new Thread(WriteUntilStopped) { IsBackground = true, Name = "Save writer" };
        thread.Start();
        return thread;
    }

    private void WriteUntilStopped()
    {
        while (TakeNext() is var (path, snapshot))
        {
            Report(path, snapshot, TryWrite(snapshot));
            lock (_gate)
            {
                _isWriting = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private (string Path, Snapshot Snapshot)? TakeNext()
    {
        lock (_gate)
        {
            while (_order.Count == 0 && !_isStopped)
                Monitor.Wait(_gate);
            if (!_order.TryDequeue(out var path))
                return null;

            _waiting.Remove(path, out var snapshot);
            _isWriting = true;
            return (path, snapshot!);
        }
    }

    private static Exception? TryWrite(Snapshot snapshot)
    {
        try
        {
            snapshot.Write(snapshot.Bytes);
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    private void Report(string path, Snapshot snapshot, Exception? error)
    {
        if (error is null)
            health.Succeeded(path);
        else if (OwnerFiles.IsFileError(error))
            health.Failed(path, error);
        else
            logger.Write(error);

        try
        {
            snapshot.Ended?.Invoke(error);
        }
        catch (Exception callbackError)
        {
            logger.Write(callbackError);
        }
    }

    private sealed record Snapshot(byte[] Bytes, Action<byte[]> Write, Action<Exception?>? Ended);
}
