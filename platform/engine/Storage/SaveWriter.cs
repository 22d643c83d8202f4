using System.Buffers;
using System.Diagnostics;

namespace Korva.Engine.Storage;

/// <summary>
/// Writes the data folder's files on a thread of its own, so that no frame waits for the disk. The caller makes the
/// bytes, so they are one consistent snapshot; the writer writes them in the order they were handed over. A file handed
/// over again while it still waits for its turn keeps its place and is written once, with the newer bytes. Every write
/// reports how it went to <see cref="DataFolderHealth"/>. The bytes go into buffers that the writer lends and takes
/// back, so that saving in every move makes no garbage to collect in the middle of a frame.
/// </summary>
public sealed class SaveWriter(ISaveFiles files, DataFolderHealth health, Logger logger) : IDisposable
{
    // Enough for every file that is saved in one frame; a burst beyond it, or an odd large file, is left to the
    // collector.
    private const int KeptBuffers = 4;
    private const int KeptBufferBytes = 256 * 1024;

    // Monitor's wait and pulse need a plain object.
    private readonly object _gate = new();
    private readonly Stack<ArrayBufferWriter<byte>> _free = new();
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
    /// is called at once, on the caller's thread, to write the bytes into the buffer it is given.
    /// </summary>
    /// <param name="ended">
    /// Called on the writer's thread with the error, or null, once the write has ended. A snapshot that a newer one
    /// took the place of never ends.
    /// </param>
    public void Replace(
        string path,
        Action<IBufferWriter<byte>> contents,
        string? backupPath = null,
        Action<Exception?>? ended = null) =>
        HandOver(path, contents, isReplace: true, backupPath, ended);

    /// <summary>Hands over what is to be written to a file in place (see <see cref="ISaveFiles.Write"/>).</summary>
    /// <inheritdoc cref="Replace" path="/param"/>
    public void Write(string path, Action<IBufferWriter<byte>> contents, Action<Exception?>? ended = null) =>
        HandOver(path, contents, isReplace: false, backupPath: null, ended);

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

    private void HandOver(
        string path,
        Action<IBufferWriter<byte>> contents,
        bool isReplace,
        string? backupPath,
        Action<Exception?>? ended)
    {
        var start = Stopwatch.GetTimestamp();
        var snapshot = new Snapshot(Lend(), isReplace, backupPath, ended);
        try
        {
            contents(snapshot.Bytes);
        }
        catch
        {
            TakeBack(snapshot.Bytes);
            throw;
        }

        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isStopped, this);
            if (_waiting.Remove(path, out var older))
                TakeBack(older.Bytes);
            else
                _order.Enqueue(path);
            _waiting[path] = snapshot;
            _thread ??= Start();
            Monitor.PulseAll(_gate);
        }

        Interlocked.Add(ref _handOverTicks, Stopwatch.GetTimestamp() - start);
    }

    private ArrayBufferWriter<byte> Lend()
    {
        lock (_gate)
        {
            if (_free.TryPop(out var bytes))
                return bytes;
        }

        return new ArrayBufferWriter<byte>();
    }

    private void TakeBack(ArrayBufferWriter<byte> bytes)
    {
        bytes.ResetWrittenCount();
        lock (_gate)
        {
            if (_free.Count < KeptBuffers && bytes.Capacity <= KeptBufferBytes)
                _free.Push(bytes);
        }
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
            Report(path, snapshot, TryWrite(path, snapshot));
            TakeBack(snapshot.Bytes);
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
            return (path, snapshot);
        }
    }

    private Exception? TryWrite(string path, Snapshot snapshot)
    {
        try
        {
            if (snapshot.IsReplace)
                files.Replace(path, snapshot.Bytes.WrittenSpan, snapshot.BackupPath);
            else
                files.Write(path, snapshot.Bytes.WrittenSpan);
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

    // A value, so that handing one over allocates nothing.
    private readonly record struct Snapshot(
        ArrayBufferWriter<byte> Bytes, bool IsReplace, string? BackupPath, Action<Exception?>? Ended);
}
