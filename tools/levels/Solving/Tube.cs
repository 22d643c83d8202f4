namespace Korva.Tools.Levels.Solving;

/// <summary>A stack packed for searching: four bits a gem, bottom first, of which the lowest may be hidden.</summary>
public readonly record struct Tube(ulong Gems, byte Count, byte Hidden, byte Capacity)
{
    private const int BitsPerGem = 4;
    private const ulong GemMask = 0xF;

    public bool IsEmpty => Count == 0;

    public int Room => Capacity - Count;

    public int Top => this[Count - 1];

    /// <summary>The length of the run of one colour on top, as far as it is visible.</summary>
    public int VisibleRun => RunBelow(Count, floor: Hidden);

    /// <summary>Full, of one colour, and all of it visible.</summary>
    public bool IsSorted => Room == 0 && VisibleRun == Count;

    /// <summary>A number that is equal for equal tubes only.</summary>
    public ulong Key => Gems << 12 | (uint)(Count << 8 | Hidden << 4 | Capacity);

    public int this[int slot] => (int)(Gems >> slot * BitsPerGem & GemMask);

    public int CountRuns()
    {
        var runs = 0;
        for (int height = Count; height > 0; height -= RunBelow(height, floor: 0))
            runs++;
        return runs;
    }

    public Tube With(int color, int count)
    {
        var gems = Gems;
        for (int slot = Count; slot < Count + count; slot++)
            gems |= (ulong)color << slot * BitsPerGem;
        return this with { Gems = gems, Count = (byte)(Count + count) };
    }

    /// <summary>Takes gems off the top, turning over the hidden run that this lays bare.</summary>
    public Tube Without(int count)
    {
        var left = Count - count;
        var hidden = left == Hidden ? Hidden - RunBelow(left, floor: 0) : Hidden;
        return new Tube(Gems & (1UL << left * BitsPerGem) - 1, (byte)left, (byte)hidden, Capacity);
    }

    private int RunBelow(int height, int floor)
    {
        var lowest = height;
        while (lowest > floor && this[lowest - 1] == this[height - 1])
            lowest--;
        return height - lowest;
    }
}
