namespace Korva.Engine;

/// <summary>
/// One line of the log, and the object it is about. Anything worse than a warning has a stack trace, unless its cause
/// lies outside the game. A line for the player is told on stderr as well, where whoever started the game from a
/// terminal sees it.
/// </summary>
public readonly record struct LogEntry(
    LogLevel Level, string Message, string StackTrace, object? Context = null, bool IsForPlayer = false)
{
    public override string ToString() => StackTrace.Length == 0 ? Message : $"{Message}\n{StackTrace.TrimEnd()}";
}
