using System.Globalization;
using System.Text;

namespace Korva.Engine;

/// <summary>
/// Decides what of a sitting's lines its log file gets, so that the file stays small and readable when something goes
/// wrong in every frame. A line that comes again as it was is counted rather than written, and the count follows it
/// once another line comes or the sitting ends. A stack trace is written the first time it comes only, so that a fault
/// costs its trace once however often it recurs. Once the lines have filled what the file may take, one line says so,
/// and the rest are dropped and counted at the end. A line for the player is never dropped: room is left for those,
/// which are told once each, and for this class's own notes. Not safe on two threads at once; its owner locks.
/// </summary>
internal sealed class LogBound(int mostBytes)
{
    // What ordinary lines leave of the file for the player's lines and the notes: a few hundred of either.
    private const int KeptForPlayer = 64 * 1024;

    private readonly HashSet<string> _writtenTraces = [];
    private LogEntry? _last;
    private int _repeats;
    private long _bytes;
    private bool _isDropping;
    private long _dropped;

    /// <summary>The text that the file is to get for a line, after the count of the last; null for none.</summary>
    public string? Take(LogEntry entry)
    {
        if (_isDropping && !entry.IsForPlayer)
        {
            _dropped++;
            return null;
        }

        if (_last is { } last && IsSame(last, entry))
        {
            _repeats++;
            return null;
        }

        var note = RepeatNote();
        var hasNewTrace = entry.StackTrace.Length > 0 && !_writtenTraces.Contains(entry.StackTrace);
        var text = note + (hasNewTrace ? entry.ToString() : entry.Message) + "\n";
        if (!entry.IsForPlayer && _bytes + Encoding.UTF8.GetByteCount(text) > mostBytes - KeptForPlayer)
            return StartDropping(note);

        _last = entry;
        if (hasNewTrace)
            _writtenTraces.Add(entry.StackTrace);
        return Counted(text);
    }

    /// <summary>What the file is to get as the sitting ends: the last line's count, and what was dropped.</summary>
    public string Close()
    {
        var dropped = _dropped switch
        {
            0 => "",
            1 => "1 line was dropped in all.\n",
            _ => string.Create(CultureInfo.InvariantCulture, $"{_dropped:N0} lines were dropped in all.\n"),
        };
        return Counted(RepeatNote() + dropped);
    }

    private static bool IsSame(LogEntry one, LogEntry other) =>
        one.Level == other.Level && one.Message == other.Message && one.StackTrace == other.StackTrace;

    /// <param name="note">The count of the last line written, which still goes before.</param>
    private string StartDropping(string note)
    {
        (_isDropping, _dropped, _last) = (true, 1, null);
        var size = string.Create(CultureInfo.InvariantCulture, $"{mostBytes / (1024.0 * 1024):0.#} MiB");
        return Counted(note + $"{LogFile.FileName} takes at most {size} in a sitting: further lines are dropped until "
            + "the next start, but for those told to the player.\n");
    }

    /// <summary>The count of the last line written, once it is known, which starts the count anew.</summary>
    private string RepeatNote()
    {
        if (_repeats == 0)
            return "";

        var times = _repeats == 1 ? "once" : string.Create(CultureInfo.InvariantCulture, $"{_repeats:N0} times");
        _repeats = 0;
        return $"The line above was repeated {times}.\n";
    }

    private string Counted(string text)
    {
        _bytes += Encoding.UTF8.GetByteCount(text);
        return text;
    }
}
