using System.Diagnostics;
using System.Text;
using Korva.Engine.Storage;
using Microsoft.Win32.SafeHandles;

namespace Korva.Engine;

/// <summary>
/// This run's <c>game.log</c>, which takes the lines of a host's log within the bounds of a <see cref="LogBound"/>: a
/// line repeated is written once with its count, a stack trace once, and the file grows by <see cref="MostBytes"/> at
/// most. A line for the player goes to stderr as well, and is never dropped from the file. What
/// <see cref="DataFolderHealth"/> says is kept until the file takes it, since a player whose folder takes no writes
/// could not read it there; the rest is lost while the file cannot be written. Neither stderr nor the file may stop
/// whoever logs: a line that stderr refuses is dropped there, and one that it blocks on holds up nobody.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>The most that one sitting writes to the file.</summary>
    public const int MostBytes = 1024 * 1024;

    // What the host's end still gives stderr once the quit's deadline has passed, as when the disk took all of it.
    private static readonly TimeSpan s_stderrGrace = TimeSpan.FromSeconds(0.25);

    // Told once each time saving stops or works again, so a handful at most, unless the folder keeps changing its mind.
    private const int MostKeptLines = 32;

    private readonly Lock _gate = new();
    private readonly Host _host;
    private readonly string _path;
    private readonly DetachedWriter _stderr;
    // What the folder's health said while the file could not be written, in order, as the file is to hold it.
    private readonly List<string> _kept = [];
    private readonly LogBound _bound = new(MostBytes);
    private FileStream? _file;
    private bool _isDisposed;

    /// <param name="stderr">Where the data folder's health is told as well; the process's stderr by default.</param>
    public LogFile(Host host, TextWriter? stderr = null)
    {
        (_host, _stderr) = (host, new DetachedWriter(stderr ?? OpenStderr()));
        _path = Path.Combine(host.Options.DataFolder, FileName);
        _host.Logger.Written += Write;
        lock (_gate)
            _file = TryCreate();
    }

    private DataFolderHealth Health => _host.DataFolderHealth;

    /// <summary>
    /// Writes the counts that are still due, closes the file, and gives stderr until the host's quit deadline to take
    /// what it was told, or a moment when that has passed: a stderr that blocks keeps the game from its end no longer.
    /// </summary>
    public void Dispose()
    {
        _host.Logger.Written -= Write;
        lock (_gate)
        {
            if (!_isDisposed && _bound.Close() is { Length: > 0 } counts)
                TryAppend(counts);
            _isDisposed = true;
            _file?.Dispose();
            _file = null;
        }

        var grace = Stopwatch.GetTimestamp() + (long)(s_stderrGrace.TotalSeconds * Stopwatch.Frequency);
        _stderr.WaitUntilWritten(Math.Max(_host.QuitDeadline ?? 0, grace));
        _stderr.Dispose();
    }

    /// <summary>
    /// The process's stderr, written to apart from <see cref="Console"/>: on Unix a console write holds a lock that
    /// every other one waits for, so a write that blocks would also block whoever then writes to stdout.
    /// </summary>
    private static TextWriter OpenStderr()
    {
        try
        {
            var stream = OperatingSystem.IsWindows()
                ? Console.OpenStandardError()
                : new FileStream(new SafeFileHandle(2, ownsHandle: false), FileAccess.Write, bufferSize: 0);
            var encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
            return new StreamWriter(stream, encoding) { AutoFlush = true };
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception) || exception is ArgumentException)
        {
            // Started with stderr closed.
            return TextWriter.Null;
        }
    }

    private void Write(LogEntry entry)
    {
        if (entry.IsForPlayer)
            _stderr.WriteLine(entry.Message);

        var isHealth = entry.Context is DataFolderHealth;
        lock (_gate)
        {
            if (_isDisposed)
                return;

            var text = _bound.Take(entry);
            if (!isHealth)
            {
                if (text is not null)
                    TryAppend(text);
                return;
            }

            if (text is not null && _kept.Count < MostKeptLines)
                _kept.Add(text);
            TryAppend(null);
        }
    }

    private FileStream? TryCreate()
    {
        try
        {
            return OwnerFiles.Create(_path);
        }
        catch (Exception exception)
        {
            Health.Failed(_path, exception);
            return null;
        }
    }

    /// <summary>
    /// Writes the kept lines, then <paramref name="line"/>. Opens the file again if it could not be made before: the
    /// folder may have been mended since.
    /// </summary>
    private void TryAppend(string? line)
    {
        try
        {
            _file ??= OwnerFiles.Create(_path);
            _file.Write(Encoding.UTF8.GetBytes(string.Concat(_kept) + line));
        }
        catch (Exception exception)
        {
            CutBack();
            // This may tell the health's news, and so keep one line more.
            Health.Failed(_path, exception);
            return;
        }

        // Before the health hears that the file works again, which it tells in a line of its own.
        _kept.Clear();
        Health.Succeeded(_path);
    }

    /// <summary>
    /// Drops what a write that failed halfway left at the file's end: the next write goes where it began, and a
    /// shorter one would leave a piece of this one behind it.
    /// </summary>
    private void CutBack()
    {
        try
        {
            _file?.SetLength(_file.Position);
        }
        catch (Exception)
        {
            // The next write then lands where the first one began; its tail is the worst that is left.
        }
    }
}
