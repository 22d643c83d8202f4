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
/// over again before its turn. Every write reports how it went to <see cref="DataFolderHealth"/>. A file whose last
/// replacement failed counts as unwritten until a later one succeeds; one written in place is its owner's to make up
/// for, as its owner hears of the failure. The bytes go into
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
    // The files whose last replacement failed, with what it said.
    private readonly Dictionary<string, Exception> _failed = [];
    private Thread? _thread;
    private string? _writing;
    private bool _isStopped;
    private long _handOverTicks;
    // The most bytes that one snapshot has held, which a buffer is made ready for before it is lent again.
    private int _largest;

    /// <summary>How long the threads that save have spent making snapshots and handing them over, in all.</summary>
    public TimeSpan HandOverTime => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _handOverTicks));

    /// <summary>
    /// The files whose newest bytes are not on the disk: the one being written, then the rest in the order of their
    /// turns, then those whose last replacement failed. Each is named once.
    /// </summary>
    public IReadOnlyList<string> Unwritten
    {
        get
        {
            lock (_gate)
                return [.. ListUnwritten().Select(file => file.Path)];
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
    /// <see cref="Stopwatch"/> timestamp. False when the deadline came first. A write that failed counts as done here.
    /// </summary>
    public bool WaitUntilIdle(long deadline)
    {
        lock (_gate)
            return WaitForTurnsToEnd(deadline);
    }

    /// <summary>
    /// Waits as <see cref="WaitUntilIdle(long)"/> does, and gives the files whose newest bytes are not on the disk
    /// then, as <see cref="Unwritten"/> orders them: empty when all is written. Both are read at once, so that a write
    /// which ends meanwhile is either waited for or named.
    /// </summary>
    public IReadOnlyList<UnwrittenFile> WaitUntilWritten(long deadline)
    {
        lock (_gate)
        {
            WaitForTurnsToEnd(deadline);
            return ListUnwritten();
        }
    }

    /// <summary>
    /// Counts a file as unwritten, with the error that kept its owner from handing its bytes over, until a later write
    /// of it succeeds.
    /// </summary>
    public void NoteRefused(string path, Exception error)
    {
        lock (_gate)
            _failed[path] = error;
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

    /// <summary>
    /// Gives a buffer for the next snapshot in place of one that the writer is done with, made here on its own thread to
    /// take half again as much as the largest snapshot so far: a save grows with the level's moves, and a buffer that
    /// grew while the frame was making it would make garbage there, and at times a collection in the middle of the
    /// frame. It is made of that size exactly: one grown in place would gain at least that much on what it had, and
    /// pass the size that is kept.
    /// </summary>
    private ArrayBufferWriter<byte> ReadyForMore(ArrayBufferWriter<byte> bytes)
    {
        var largest = Math.Max(Volatile.Read(ref _largest), bytes.WrittenCount);
        Volatile.Write(ref _largest, largest);
        var wanted = Math.Min(largest + largest / 2, KeptBufferBytes);
        return bytes.Capacity >= wanted ? bytes : new ArrayBufferWriter<byte>(wanted);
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
            Exception? error = null;
            try
            {
                error = TryWrite(path, snapshot);
                Report(path, snapshot, error);
            }
            catch (Exception reportError)
            {
                // Such as a hook of the log that throws: the next file still deserves its write.
                TryLog(reportError);
            }
            finally
            {
                TakeBack(ReadyForMore(snapshot.Bytes));
                EndTurn(path, snapshot.IsReplace ? error : null);
            }
        }
    }

    // Under the same lock as the turn's end, so that a failed file is never out of the list of unwritten ones between
    // the two.
    private void EndTurn(string path, Exception? failure)
    {
        lock (_gate)
        {
            _writing = null;
            if (failure is null)
                _failed.Remove(path);
            else
                _failed[path] = failure;
            Monitor.PulseAll(_gate);
        }
    }

    // Under the gate.
    private bool WaitForTurnsToEnd(long deadline)
    {
        if (Thread.CurrentThread == _thread)
            throw new InvalidOperationException("The save writer cannot wait for itself.");

        while (_order.Count > 0 || _writing is not null)
        {
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), deadline);
            if (left <= TimeSpan.Zero)
                return false;
            Monitor.Wait(_gate, left);
        }

        return true;
    }

    // Under the gate.
    private List<UnwrittenFile> ListUnwritten()
    {
        var unwritten = new List<UnwrittenFile>(_order.Count + _failed.Count + 1);
        if (_writing is not null)
            unwritten.Add(new UnwrittenFile(_writing, null));
        // The file being written may wait with newer bytes too, and one whose write failed may wait to be tried again.
        unwritten.AddRange(_order.Where(path => path != _writing).Select(path => new UnwrittenFile(path, null)));
        unwritten.AddRange(_failed.Where(failed => failed.Key != _writing && !_waiting.ContainsKey(failed.Key))
            .Select(failed => new UnwrittenFile(failed.Key, failed.Value)));
        return unwritten;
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

    /// <summary>A file whose newest bytes are not on the disk.</summary>
    /// <param name="Failure">What its last replacement failed with; null while its bytes wait for their turn.</param>
    public readonly record struct UnwrittenFile(string Path, Exception? Failure);

    // A value, so that handing one over allocates nothing.
    private readonly record struct Snapshot(
        ArrayBufferWriter<byte> Bytes, bool IsReplace, string? BackupPath, Action<Exception?>? Ended);
}
