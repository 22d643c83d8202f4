using System.Text;
using Korva.Engine.Storage;

namespace Korva.Engine;

/// <summary>
/// This run's <c>game.log</c>, which takes every line of a host's log. What <see cref="DataFolderHealth"/> says goes to
/// stderr as well, since a player whose folder takes no writes could not read it there; the rest is lost while the file
/// cannot be written.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly Lock _gate = new();
    private readonly Logger _logger;
    private readonly string _path;
    private readonly DataFolderHealth _health;
    private FileStream? _file;
    private bool _isDisposed;

    public LogFile(Host host)
    {
        (_logger, _health) = (host.Logger, host.DataFolderHealth);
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
            Console.Error.WriteLine(entry.Message);

        lock (_gate)
        {
            if (!_isDisposed)
                TryAppend(entry + "\n");
        }
    }

    private FileStream? TryCreate()
    {
        try
        {
            return OwnerFiles.Create(_path);
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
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
            _health.Succeeded(_path);
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            _health.Failed(_path, exception);
        }
    }
}
