namespace Korva.Engine;

/// <summary>
/// One line of the log, and the object it is about. Anything worse than a warning has a stack trace, unless its cause
/// lies outside the game.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace, object? Context = null)
{
    public override string ToString() => StackTrace.Length == 0 ? Message : $"{Message}\n{StackTrace.TrimEnd()}";
}
