using System.Text;
using Korva.Engine.Storage;

namespace Korva.Engine;

/// <summary>
/// This run's <c>game.log</c>, which takes every line of a host's log. What <see cref="DataFolderHealth"/> says goes to
/// stderr as well, since a player whose folder takes no writes could not read it there; the rest is lost while the file
/// cannot be written. Neither stderr nor the file may stop whoever logs: a line that either refuses is dropped there.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly Lock _gate = new();
    private readonly Logger _logger;
    private readonly string _path;
    private readonly DataFolderHealth _health;
    private readonly TextWriter _stderr;
    private FileStream? _file;
    private bool _isDisposed;

    /// <param name="stderr">Where the data folder's health is told as well; the process's stderr by default.</param>
    public LogFile(Host host, TextWriter? stderr = null)
    {
        (_logger, _health, _stderr) = (host.Logger, host.DataFolderHealth, stderr ?? Console.Error);
        _path = Path.Combine(host.Options.DataFolder, FileName);
        _logger.Written += Write;
        lock (_gate)
            _file = TryCreate();
    }

    public void Dispose()
    {
        _logger.Written -= Write;
        lock (_gate)
        {
            _isDisposed = true;
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        if (entry.Context is DataFolderHealth)
            TryTell(entry.Message);

        lock (_gate)
        {
            if (!_isDisposed)
                TryAppend(entry + "\n");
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
            _health.Failed(_path, exception);
            return null;
        }
    }

    /// <summary>Opens the file again if it could not be made before: the folder may have been mended since.</summary>
    private void TryAppend(string text)
    {
        try
        {
            _file ??= OwnerFiles.Create(_path);
            _file.Write(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception)
        {
            _health.Failed(_path, exception);
            return;
        }

        _health.Succeeded(_path);
    }
}
