using System.Text;
using Korva.Engine.Storage;

namespace Korva.Engine;

/// <summary>
/// This run's <c>game.log</c>, which takes every line of a host's log. What <see cref="DataFolderHealth"/> says goes to
/// stderr as well, since a player whose folder takes no writes could not read it there, and it is kept until the file
/// takes it; the rest is lost while the file cannot be written. Neither stderr nor the file may stop whoever logs: a
/// line that stderr refuses is dropped there.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    // Told once each time saving stops or works again, so a handful at most, unless the folder keeps changing its mind.
    private const int MostKeptLines = 32;

    private readonly Lock _gate = new();
    private readonly Host _host;
    private readonly string _path;
    private readonly TextWriter _stderr;
    // What the folder's health said while the file could not be written, in order, as the file is to hold it.
    private readonly List<string> _kept = [];
    private FileStream? _file;
    private bool _isDisposed;

    /// <param name="stderr">Where the data folder's health is told as well; the process's stderr by default.</param>
    public LogFile(Host host, TextWriter? stderr = null)
    {
        (_host, _stderr) = (host, stderr ?? Console.Error);
        _path = Path.Combine(host.Options.DataFolder, FileName);
        _host.Logger.Written += Write;
        lock (_gate)
            _file = TryCreate();
    }

    private DataFolderHealth Health => _host.DataFolderHealth;

    public void Dispose()
    {
        _host.Logger.Written -= Write;
        lock (_gate)
        {
            _isDisposed = true;
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        var isHealth = entry.Context is DataFolderHealth;
        if (isHealth)
            TryTell(entry.Message);

        lock (_gate)
        {
            if (_isDisposed)
                return;

            if (!isHealth)
            {
                TryAppend(entry + "\n");
                return;
            }

            if (_kept.Count < MostKeptLines)
                _kept.Add(entry + "\n");
            TryAppend(null);
        }
    }

    // A full pipe, a full disk or a terminal that is gone: there is nobody left to tell.
    private void TryTell(string message)
    {
        try
        {
            _stderr.WriteLine(message);
        }
        catch (Exception)
        {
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
