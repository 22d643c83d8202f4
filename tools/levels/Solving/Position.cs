using Korva.Lumiva;

namespace Korva.Tools.Levels.Solving;

/// <summary>
/// A board without its booster stack, under the game's rules. Positions that differ only in the order of their tubes
/// are equal. Every colour must have exactly as many gems as every tube has slots.
/// </summary>
public sealed class Position : IEquatable<Position>
{
    private readonly Tube[] _tubes;
    private readonly int _hash;

    private Position(Tube[] tubes)
    {
        _tubes = tubes;
        foreach (var tube in tubes)
            _hash += HashCode.Combine((int)tube.Key, (int)(tube.Key >> 32));
    }

    public bool IsWon => Array.TrueForAll(_tubes, tube => tube.IsEmpty || tube.IsSorted);

    public Tube this[int index] => _tubes[index];

    public static Position StartOf(GameLevel level)
    {
        var slots = level.CreateStartPosition();
        var tubes = Enumerable.Range(0, slots.StacksCount)
            .Where(stack => !slots.IsStackLockedBooster(stack))
            .Select(stack => Pack(slots, stack))
            .ToArray();
        if (tubes.Any(tube => tube.Capacity != tubes[0].Capacity))
            throw new InvalidDataException("the solver needs tubes of one height");

        return new Position(tubes);
    }

    /// <summary>
    /// Never more than the moves still needed: the runs of colour, less the colours that have a tube's bottom.
    /// A move joins two runs or gives one colour a bottom, never both, so it lowers this by one at most.
    /// </summary>
    public int EstimateMovesLeft()
    {
        var runs = 0;
        var bottomColors = 0u;
        foreach (var tube in _tubes)
        {
            runs += tube.CountRuns();
            if (!tube.IsEmpty)
                bottomColors |= 1u << tube[0];
        }

        return runs - BitOperations.PopCount(bottomColors);
    }

    /// <summary>The legal pours, without those that lead to the same position as another or change nothing.</summary>
    public IEnumerable<Pour> ListPours()
    {
        var firstEmpty = Array.FindIndex(_tubes, tube => tube.IsEmpty);
        for (var from = 0; from < _tubes.Length; from++)
        {
            var source = _tubes[from];
            if (source.IsEmpty || source.IsSorted)
                continue;

            for (var to = 0; to < _tubes.Length; to++)
            {
                if (to != from && _tubes[to] is { Room: > 0, IsEmpty: false } target && target.Top == source.Top)
                    yield return new Pour(from, to);
            }

            if (firstEmpty >= 0 && source.VisibleRun < source.Count)
                yield return new Pour(from, firstEmpty);
        }
    }

    public Position After(Pour pour)
    {
        var (source, target) = (_tubes[pour.From], _tubes[pour.To]);
        var count = Math.Min(source.VisibleRun, target.Room);
        Tube[] tubes = [.. _tubes];
        tubes[pour.From] = source.Without(count);
        tubes[pour.To] = target.With(source.Top, count);
        return new Position(tubes);
    }

    public bool Equals(Position? other)
    {
        if (other?._tubes.Length != _tubes.Length)
            return false;

        var keys = SortKeys(stackalloc ulong[_tubes.Length]);
        return keys.SequenceEqual(other.SortKeys(stackalloc ulong[_tubes.Length]));
    }

    public override bool Equals(object? obj) => Equals(obj as Position);

    public override int GetHashCode() => _hash;

    private static Tube Pack(Slots<Slot> slots, int stack)
    {
        var tube = new Tube(0, 0, 0, (byte)slots.GetSlotsCount(stack));
        slots.ForEachSlot(stack, slot =>
        {
            if (!slot.CanReceiveAColor)
                tube = tube.With(slot.ColorId, 1) with { Hidden = (byte)(tube.Hidden + (slot.IsHidden ? 1 : 0)) };
        });
        return tube;
    }

    private Span<ulong> SortKeys(Span<ulong> keys)
    {
        for (var i = 0; i < keys.Length; i++)
            keys[i] = _tubes[i].Key;
        keys.Sort();
        return keys;
    }
}
