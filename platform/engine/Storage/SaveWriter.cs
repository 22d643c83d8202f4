using System.Buffers;
using System.Diagnostics;

namespace Korva.Engine.Storage;

/// <summary>
/// Writes the data folder's files on a thread of its own, so that no frame waits for the disk. The caller makes the
/// bytes, so they are one consistent snapshot. Files reach the disk one at a time, in the order of their last
/// hand-over: a file handed over again before its turn is written once, with the newer bytes, behind everything that
/// was handed over before those. So wherever the writing stops, the disk holds the files as the hand-overs left them up
/// to some moment, a snapshot that was replaced before its turn counting as handed over with the newer one. Of two
/// files that must agree, the one handed over later never reaches the disk before the other, unless the other is handed
/// over again before its turn. Every write reports how it went to <see cref="DataFolderHealth"/>. The bytes go into
/// buffers that the writer lends and takes back, so that saving in every move makes no garbage to collect in the middle
/// of a frame.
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
    // A handful of files at most, so moving one to the back is cheaper than any linked structure, and makes no garbage.
    private readonly List<string> _order = [];
    private readonly Dictionary<string, Snapshot> _waiting = [];
    private Thread? _thread;
    private string? _writing;
    private bool _isStopped;
    private long _handOverTicks;

    /// <summary>How long the threads that save have spent making snapshots and handing them over, in all.</summary>
    public TimeSpan HandOverTime => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _handOverTicks));

    /// <summary>The files handed over that are not on the disk yet: the one being written, then the rest in order.</summary>
    public IReadOnlyList<string> Unwritten
    {
        get
        {
            lock (_gate)
            {
                var unwritten = new List<string>(_order.Count + 1);
                if (_writing is not null)
                    unwritten.Add(_writing);
                // The file being written may wait with newer bytes too.
                unwritten.AddRange(_order.Where(path => path != _writing));
                return unwritten;
            }
        }
    }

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
    public bool WaitUntilIdle(TimeSpan limit) =>
        WaitUntilIdle(Stopwatch.GetTimestamp() + (long)(limit.TotalSeconds * Stopwatch.Frequency));

    /// <summary>
    /// Waits until all that was handed over is written, or until <paramref name="deadline"/>, a
    /// <see cref="Stopwatch"/> timestamp. False when the deadline came first.
    /// </summary>
    public bool WaitUntilIdle(long deadline)
    {
        if (Thread.CurrentThread == _thread)
            throw new InvalidOperationException("The save writer cannot wait for itself.");

        lock (_gate)
        {
            while (_order.Count > 0 || _writing is not null)
            {
                var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
                if (left <= TimeSpan.Zero)
                    return false;
                Monitor.Wait(_gate, left);
            }
        }

        return true;
    }

    /// <summary>
    /// Lets the thread end once it has written what it holds. Nothing can be handed over after this. The thread keeps
    /// no process alive: one that is still stuck in a write when the game ends is ended with it.
    /// </summary>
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
            {
                TakeBack(older.Bytes);
                _order.Remove(path);
            }

            _order.Add(path);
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
            try
            {
                Report(path, snapshot, TryWrite(path, snapshot));
            }
            catch (Exception error)
            {
                // Such as a hook of the log that throws: the next file still deserves its write.
                TryLog(error);
            }
            finally
            {
                TakeBack(snapshot.Bytes);
                lock (_gate)
                {
                    _writing = null;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private (string Path, Snapshot Snapshot)? TakeNext()
    {
        lock (_gate)
        {
            while (_order.Count == 0 && !_isStopped)
                Monitor.Wait(_gate);
            if (_order.Count == 0)
                return null;

            var path = _order[0];
            _order.RemoveAt(0);
            _waiting.Remove(path, out var snapshot);
            _writing = path;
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
        try
        {
            TellHealth(path, error);
        }
        finally
        {
            // Also when the telling failed, so that whoever waits for the outcome still hears of it.
            try
            {
                snapshot.Ended?.Invoke(error);
            }
            catch (Exception callbackError)
            {
                logger.Write(callbackError);
            }
        }
    }

    private void TellHealth(string path, Exception? error)
    {
        if (error is null)
        {
            health.Succeeded(path);
            return;
        }

        // Whatever the cause, the file is not saved, and the player has to hear of it.
        health.Failed(path, error);
        if (!OwnerFiles.IsFileError(error))
            logger.Write(error);
    }

    private void TryLog(Exception error)
    {
        try
        {
            logger.Write(error);
        }
        catch (Exception)
        {
            // The log itself is what fails; nobody is left to tell.
        }
    }

    // A value, so that handing one over allocates nothing.
    private readonly record struct Snapshot(
        ArrayBufferWriter<byte> Bytes, bool IsReplace, string? BackupPath, Action<Exception?>? Ended);
}
