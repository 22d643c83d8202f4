namespace Korva.Lumiva;

/// <summary>
/// Tells whether saved moves and unlocks could have been made on a level, by playing them on a scratch board.
/// Progress is matched to a level by number alone, so it may stem from other level data or from a damaged save.
/// </summary>
public static class SavedPlay
{
    public static bool Fits(GameLevel level, Level.LevelProgress progress)
    {
        var config = level.LevelData.StacksConfig;
        if (!TryCountOpenSlots(config, progress.UnlockedStacks, out var openSlots))
            return false;

        var slots = level.CreateStartPosition();
        return (progress.Moves ?? []).All(move => TryPlay(slots, move, openSlots));
    }

    private static bool TryCountOpenSlots(StacksConfig config, int[]? unlocks, out int[] openSlots)
    {
        var boosters = config.GetBoosterStacksCount();
        var firstBooster = config.StacksCount - boosters;
        openSlots = new int[config.StacksCount];
        if (unlocks is not null && unlocks.Length != boosters)
            return false;

        for (var stack = 0; stack < config.StacksCount; stack++)
        {
            var height = config.GetStackData(stack).SlotsCount;
            openSlots[stack] = stack < firstBooster ? height : unlocks?[stack - firstBooster] ?? 0;
            if (openSlots[stack] < 0 || openSlots[stack] > height)
                return false;
        }

        return true;
    }

    private static bool TryPlay(Slots<Slot> slots, Slot.Swap move, int[] openSlots)
    {
        var (src, dst) = (move.SrcStackIndex, move.DstStackIndex);
        if (src == dst || !IsStack(slots, src) || !IsStack(slots, dst))
            return false;

        var slotsNeeded = (long)move.DstSlotIndex + move.SlotsCount;
        if (slotsNeeded > openSlots[dst])
            return false;

        // The save does not say when each slot was unlocked, and a pour into a half-open booster stack stops short.
        // Unlocking as late as possible reproduces such a pour.
        while (slots.GetSlotsCount(dst) - slots.GetLockedSlotCount(dst) < slotsNeeded)
            slots.UnlockOneBoosterSlot(dst);

        if (slots.IsStackCompleted(src) || !slots.CanSwap(src, dst) || !move.Equals(slots.CreateSlotsSwap(src, dst)))
            return false;

        slots.ExecuteSwap(move, disableAnimations: true);
        return true;
    }

    private static bool IsStack(Slots<Slot> slots, int index) => index >= 0 && index < slots.StacksCount;
}
