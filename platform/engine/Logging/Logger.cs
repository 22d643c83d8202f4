using System.Diagnostics;
using System.Text;

namespace Korva.Engine;

/// <summary>A host's log: drops what lies below the filter and hands the rest to its hooks.</summary>
public sealed class Logger
{
    /// <summary>Raised for every line that passes the filter, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    private volatile bool _isClosed;

    /// <summary>The least severe level that passes. Exceptions always do.</summary>
    public LogLevel Filter { get; set; } = LogLevel.Log;

    /// <summary>Lets no more lines through: the run ends, and whatever goes wrong from here on only follows from why.</summary>
    public void Close() => _isClosed = true;

    public void Write(LogLevel level, string message, object? context = null)
    {
        if (level > Filter && level != LogLevel.Exception)
            return;

        var trace = level is LogLevel.Warning or LogLevel.Log ? "" : new StackTrace(1).ToString();
        Raise(new LogEntry(level, message, trace, context));
    }

    /// <summary>A line whose cause lies outside the game, such as a server's answer; a trace says nothing.</summary>
    public void WriteWithoutTrace(LogLevel level, string message)
    {
        if (level <= Filter || level == LogLevel.Exception)
            Raise(new LogEntry(level, message, ""));
    }

    /// <summary>
    /// A line that the player is to read, on stderr as well as in the log, such as a save that could not be written or
    /// a file of the game's own that is damaged. It has no stack trace: it says what to do, not where the code was.
    /// </summary>
    public void Tell(LogLevel level, string message, object? context = null)
    {
        if (level <= Filter || level == LogLevel.Exception)
            Raise(new LogEntry(level, message, "", context, IsForPlayer: true));
    }

    /// <summary>
    /// An exception, with its causes and their traces. Its message and theirs are quoted as outside text is: they often
    /// repeat what came from outside, such as a file's name or a piece of a save that could not be read.
    /// </summary>
    public void Write(Exception exception, object? context = null)
    {
        var message = $"{exception.GetType().Name}: {OutsideText.Quote(exception.Message)}";
        Raise(new LogEntry(LogLevel.Exception, message, exception.StackTrace + CausesOf(exception), context));
    }

    private static string CausesOf(Exception exception)
    {
        var causes = new StringBuilder();
        for (var cause = exception.InnerException; cause is not null; cause = cause.InnerException)
        {
            causes.Append($"\nCaused by {cause.GetType().FullName}: {OutsideText.Quote(cause.Message)}");
            causes.Append($"\n{cause.StackTrace}");
        }

        return causes.ToString();
    }

    private void Raise(LogEntry entry)
    {
        if (!_isClosed)
            Written?.Invoke(entry);
    }
}
