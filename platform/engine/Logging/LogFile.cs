using System.Text;
using Korva.Engine.Storage;

namespace Korva.Engine;

/// <summary>
/// This run's <c>game.log</c>: hook <see cref="Write"/> to a logger. If it cannot be written, lines go to stderr.
/// </summary>
public sealed class LogFile(string dataFolder) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _file = TryCreate(Path.Combine(dataFolder, "game.log"));

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (!TryAppend(entry + "\n"))
                Console.Error.WriteLine(entry);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static FileStream? TryCreate(string path)
    {
        try
        {
            return OwnerFiles.Create(path);
        }
        catch (Exception exception) when (OwnerFiles.IsFileError(exception))
        {
            return null;
        }
    }

    private bool TryAppend(string text)
    {
        try
        {
            _file?.Write(Encoding.UTF8.GetBytes(text));
            return _file is not null;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
