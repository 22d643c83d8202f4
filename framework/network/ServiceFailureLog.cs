namespace Korva.Network;

/// <summary>
/// Tells the log of one service's failures, each once: a line is written again only when it differs from the last,
/// or when the service has succeeded in between. Lines have no stack trace, since the fault lies with the service.
/// </summary>
public sealed class ServiceFailureLog
{
    private string? _lastLine;

    public void Warning(string line) => Write(line, EngineLog.Warning);

    public void Error(string line) => Write(line, EngineLog.OutsideError);

    public void Succeeded() => _lastLine = null;

    private void Write(string line, Action<string> log)
    {
        if (line == _lastLine)
            return;

        _lastLine = line;
        log(line);
    }
}
