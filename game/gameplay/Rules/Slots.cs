namespace Korva.Lumiva;

/// <summary>
/// The rules of the puzzle over one level's slots: what a tap selects, which moves are legal, undo, and the win.
/// The running level keeps one over plain slots; the board keeps another over graphic slots as its mirror.
/// Slot 0 is the bottom of a stack.
/// </summary>
public partial class Slots<TSlot>
    where TSlot : Slot, new()
{
    private readonly List<TSlot> _slots = [];
    private readonly Dictionary<int, int> _colorIdsCounts = new(Slot.MAX_COLOR_IDS);
    private StacksConfig _config = new([]);
    private StackInfo[] _stacksInfo = [];

    public int StacksCount => _stacksInfo.Length;

    public int SlotsCount => _slots.Count;

    public void Init(StacksConfig config)
    {
        _config = config;
        _stacksInfo = new StackInfo[config.StacksCount];
        _slots.Clear();
        _slots.Capacity = config.GetTotalSlotsCount();
        for (var stack = 0; stack < StacksCount; stack++)
        {
            _stacksInfo[stack].FirstIndex = _slots.Count;
            for (var i = 0; i < config.GetStackData(stack).SlotsCount; i++)
                _slots.Add(new TSlot());
        }
    }

    public void FillWithStartingLevelData(LevelData levelData, bool isHidden)
    {
        _colorIdsCounts.Clear();
        var regularOrdinal = 0;
        for (var stack = 0; stack < StacksCount; stack++)
        {
            switch (_config.GetStackData(stack).Type)
            {
                case StacksConfig.StackTypes.Regular:
                    FillRegularStack(stack, levelData, regularOrdinal++, isHidden);
                    break;
                case StacksConfig.StackTypes.Empty:
                    ForEachSlot(stack, slot => slot.Init(Slot.Types.Regular, Slot.COLOR_ID_EMPTY));
                    break;
                case StacksConfig.StackTypes.Booster:
                    ForEachSlot(stack, slot => slot.Init(Slot.Types.Locked, Slot.COLOR_ID_EMPTY));
                    break;
            }
        }
    }

    /// <summary>Makes this a mirror of another engine that was set up with the same stacks.</summary>
    public void FillWith<TOther>(Slots<TOther> slots)
        where TOther : Slot, new()
    {
        Clear();
        for (var i = 0; i < SlotsCount; i++)
            _slots[i].Init(slots._slots[i].Type, slots._slots[i].ColorId);

        _colorIdsCounts.Clear();
        foreach (var (colorId, count) in slots._colorIdsCounts)
            _colorIdsCounts[colorId] = count;
    }

    public virtual void Clear() => ForEachSlot(slot => slot.Clear());

    public int GetFirstSlotsIndex(int stackIndex) => _stacksInfo[stackIndex].FirstIndex;

    public int GetSlotsCount(int stackIndex) => _config.GetStackData(stackIndex).SlotsCount;

    public TSlot GetSlot(int globalSlotIndex) => _slots[globalSlotIndex];

    public TSlot GetSlot(int stackIndex, int slotIndex) => _slots[GetFirstSlotsIndex(stackIndex) + slotIndex];

    public void SetSlot(int stackIndex, int slotIndex, TSlot slot) =>
        _slots[GetFirstSlotsIndex(stackIndex) + slotIndex] = slot;

    /// <summary>The flat index of the highest slot that is not free, or of the bottom slot when all are.</summary>
    public int GetLastColorSlotsIndex(int stackIndex)
    {
        var slotIndex = GetSlotsCount(stackIndex) - 1;
        while (slotIndex > 0 && GetSlot(stackIndex, slotIndex).CanReceiveAColor)
            slotIndex--;
        return GetFirstSlotsIndex(stackIndex) + Math.Max(slotIndex, 0);
    }

    public void ForEachSlot(int stackIndex, Action<TSlot> action)
    {
        for (var i = 0; i < GetSlotsCount(stackIndex); i++)
            action(GetSlot(stackIndex, i));
    }

    public void ForEachSlot(Action<TSlot> action) => _slots.ForEach(action);

    /// <summary>True when the stack is full of visible gems of one colour, and no gem of it lies elsewhere.</summary>
    public bool IsStackCompleted(int stackIndex)
    {
        var count = GetSlotsCount(stackIndex);
        if (count == 0)
            return false;

        var colorId = GetSlot(stackIndex, 0).ColorId;
        for (var i = 0; i < count; i++)
        {
            var slot = GetSlot(stackIndex, i);
            if (slot.IsHidden || slot.ColorId != colorId)
                return false;
        }

        return colorId != Slot.COLOR_ID_EMPTY && _colorIdsCounts.GetValueOrDefault(colorId) == count;
    }

    public bool IsStackEmpty(int stackIndex) => CountSlots(stackIndex, HoldsGem) == 0;

    public bool IsGameWon()
    {
        for (var stack = 0; stack < StacksCount; stack++)
        {
            if (!IsStackEmpty(stack) && !IsStackCompleted(stack))
                return false;
        }

        return true;
    }

    /// <summary>True for a booster stack of which no slot has been unlocked yet.</summary>
    public bool IsStackLockedBooster(int stackIndex) =>
        _config.GetStackData(stackIndex).Type == StacksConfig.StackTypes.Booster && GetSlot(stackIndex, 0).IsLocked;

    public int GetLockedSlotCount(int stackIndex) => CountSlots(stackIndex, slot => slot.IsLocked);

    public void UnlockOneBoosterSlot(int stackIndex)
    {
        for (var i = 0; i < GetSlotsCount(stackIndex); i++)
        {
            var slot = GetSlot(stackIndex, i);
            if (!slot.IsLocked)
                continue;

            slot.Init(Slot.Types.Regular, Slot.COLOR_ID_EMPTY);
            return;
        }
    }

    public void LockStackByAnimation(int stackIndex, bool locked) =>
        _stacksInfo[stackIndex].IsLockedByAnimation = locked;

    public bool IsStackLockedByAnimation(int stackIndex) => _stacksInfo[stackIndex].IsLockedByAnimation;

    public bool IsAnyStackLockedByAnimation() => Array.Exists(_stacksInfo, stack => stack.IsLockedByAnimation);

    private static bool HoldsGem(TSlot slot) => !slot.CanReceiveAColor && !slot.IsLocked;

    private void FillRegularStack(int stackIndex, LevelData levelData, int regularOrdinal, bool isHidden)
    {
        var isCovered = false;
        for (var i = GetSlotsCount(stackIndex) - 1; i >= 0; i--)
        {
            var colorId = levelData.GetStartColorId(regularOrdinal, i);
            var isGem = colorId != Slot.COLOR_ID_EMPTY;
            var type = isGem && isHidden && isCovered ? Slot.Types.Hidden : Slot.Types.Regular;
            GetSlot(stackIndex, i).Init(type, colorId);
            if (!isGem)
                continue;

            isCovered = true;
            _colorIdsCounts[colorId] = _colorIdsCounts.GetValueOrDefault(colorId) + 1;
        }
    }

    private int CountSlots(int stackIndex, Predicate<TSlot> matches)
    {
        var count = 0;
        for (var i = 0; i < GetSlotsCount(stackIndex); i++)
        {
            if (matches(GetSlot(stackIndex, i)))
                count++;
        }

        return count;
    }

    /// <summary>Where a stack starts in the flat list, and whether the board is still animating it.</summary>
    private record struct StackInfo(int FirstIndex, bool IsLockedByAnimation);
}
