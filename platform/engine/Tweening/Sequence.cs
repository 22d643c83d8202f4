namespace Korva.Engine.Tweening;

/// <summary>
/// A timeline of tweens, pauses and callbacks. However long a frame is, things happen in the order of their times, and
/// at equal times in the order they were added. Configure a child before adding it; a null child is left out. A child
/// that is killed leaves a gap, and the sequence keeps its length. An empty sequence completes at the next update.
/// </summary>
public sealed class Sequence : Tween
{
    private const double BeforeStart = -1;

    private readonly List<Entry> _entries = [];
    private double _length;
    private double _lastStart;
    private double _position = BeforeStart;

    internal Sequence() { }

    internal override bool IsHeld =>
        IsLive && (IsPaused || _entries.Exists(static entry => entry.Child is { IsHeld: true }));

    private protected override double CycleLength => _length;

    /// <summary>Plays <paramref name="child"/> after everything added so far.</summary>
    public Sequence Append(Tween? child) => Add(_length, child);

    /// <summary>Plays <paramref name="child"/> together with what was added last.</summary>
    public Sequence Join(Tween? child) => Add(_lastStart, child);

    public Sequence Insert(float time, Tween? child) => Add(time, child);

    public Sequence AppendInterval(float seconds) => Add(new Entry(_length, Math.Max(seconds, 0), null, null));

    public Sequence AppendCallback(Action? callback) => Add(new Entry(_length, 0, null, callback));

    public Sequence InsertCallback(float time, Action? callback) =>
        Add(new Entry(Math.Max(time, 0), 0, null, callback));

    private protected override bool PlayCycle(double time)
    {
        var target = Math.Max(Eased(time), _position);
        do
        {
            var moment = NextMoment(target);
            if (!PlayEntriesAt(moment))
                return false;

            _position = moment;
        }
        while (_position < target);

        return true;
    }

    private protected override void RewindCycle(bool restoreValue)
    {
        _position = BeforeStart;

        // Backwards, so that a value animated by several children ends up where the first one found it.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].HasCalledBack = false;
            _entries[i].Child?.Rewind();
        }
    }

    private protected override void KillChildren()
    {
        for (var i = 0; i < _entries.Count; i++)
            _entries[i].Child?.Kill();
    }

    private Sequence Add(double start, Tween? child)
    {
        if (child is not { IsLive: true })
            return this;

        if (child.Parent is not null || child == this)
            throw new ArgumentException("A tween can be part of only one other sequence.", nameof(child));

        child.Parent = this;
        return Add(new Entry(Math.Max(start, 0), child.TotalLength, child, null));
    }

    private Sequence Add(Entry entry)
    {
        _entries.Insert(_entries.FindLastIndex(other => other.Start <= entry.Start + Tolerance) + 1, entry);
        _lastStart = entry.Start;
        _length = Math.Max(_length, entry.End);
        return this;
    }

    private double Eased(double time) =>
        Easing is null || time >= _length || double.IsInfinity(_length)
            ? time
            : Math.Clamp(Easing((float)(time / _length)), 0, 1) * _length;

    /// <summary>The next time at which an entry starts or ends, at most <paramref name="limit"/>.</summary>
    private double NextMoment(double limit)
    {
        var played = _position + Tolerance;
        foreach (var entry in _entries)
        {
            var edge = entry.Start > played ? entry.Start : entry.End;
            if (edge > played && edge < limit - Tolerance)
                limit = edge;
        }

        return limit;
    }

    private bool PlayEntriesAt(double moment)
    {
        for (var i = 0; i < _entries.Count && _entries[i].Start <= moment + Tolerance; i++)
        {
            var entry = _entries[i];
            if (entry.Child is { } child)
            {
                child.Seek(Math.Max(moment - entry.Start, 0));
            }
            else if (!entry.HasCalledBack)
            {
                entry.HasCalledBack = true;
                EngineLog.Guard(entry.Callback);
            }

            if (IsInterrupted || (entry.Child is { IsHeld: true } && !IsBeingCompleted))
                return false;
        }

        return true;
    }

    /// <summary>A child, a callback or an interval, at its place on the timeline.</summary>
    private sealed class Entry(double start, double length, Tween? child, Action? callback)
    {
        public double Start { get; } = start;
        public double End { get; } = start + length;
        public Tween? Child { get; } = child;
        public Action? Callback { get; } = callback;
        public bool HasCalledBack { get; set; }
    }
}
