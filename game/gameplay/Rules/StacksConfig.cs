namespace Korva.Lumiva;

/// <summary>The stacks of a level in index order: the regular ones, then the empty ones, then the booster.</summary>
public sealed class StacksConfig(IReadOnlyList<StacksConfig.StackData> stacks)
{
    /// <summary>How a stack starts: holding the level's gems, free, or locked until boosters open it.</summary>
    public enum StackTypes
    {
        None = 0,
        Regular = 1,
        Empty = 2,
        Booster = 3,
    }

    /// <summary>How many colours the stacks are meant to hold. The rules do not depend on it.</summary>
    public int ColorsCount { get; init; }

    public int StacksCount => stacks.Count;

    public StackData GetStackData(int stackIndex) => stacks[stackIndex];

    public int GetStacksCount(StackTypes type) => stacks.Count(stack => stack.Type == type);

    public int GetRegularStacksCount() => GetStacksCount(StackTypes.Regular);

    public int GetEmptyStacksCount() => GetStacksCount(StackTypes.Empty);

    public int GetBoosterStacksCount() => GetStacksCount(StackTypes.Booster);

    /// <summary>The index of the first stack of a type, or -1.</summary>
    public int GetFirstIndexOfStacksOfType(StackTypes type) =>
        Enumerable.Range(0, StacksCount).FirstOrDefault(index => stacks[index].Type == type, -1);

    public int GetFirstIndexOfBoosterStacks() => GetFirstIndexOfStacksOfType(StackTypes.Booster);

    public int GetTotalSlotsCount() => stacks.Sum(stack => stack.SlotsCount);

    /// <summary>One stack's type and height.</summary>
    public readonly record struct StackData(StackTypes Type, int SlotsCount);
}
