namespace Korva.Lumiva;

/// <summary>One entry of a level list. The board works out its layout from the level's stacks.</summary>
public sealed record GameLevel(LevelData LevelData, bool IsHidden = false, bool IsHard = false)
{
    /// <summary>One shortest way to win, kept as proof of the par.</summary>
    public IReadOnlyList<Pour> Solution { get; init; } = [];

    /// <summary>A rules engine of its own, filled with this level's start position.</summary>
    public Slots<Slot> CreateStartPosition()
    {
        var slots = new Slots<Slot>();
        slots.Init(LevelData.StacksConfig);
        slots.FillWithStartingLevelData(LevelData, IsHidden);
        return slots;
    }
}
