/*
 * Describes a pour between two stacks as a record of positions, applies it by exchanging slot
 * objects in the flat list, and takes it back by applying the same record again. CanSwap decides
 * whether a pour is legal, CreateSlotsSwap measures the run and the room, and ExecuteSwap applies
 * the record and adds it to the undo list. Because a record holds positions and not gems, it fits
 * only the board it was made for, so moves must be undone newest first.
 */
namespace Korva.Lumiva;

// Selecting, moving and undoing.
public partial class Slots<TSlot>
{
    private const int InitialUndoCapacity = 100;

    private List<Slot.Swap>? _undos;

    private List<Slot.Swap> Undos => _undos ?? throw new InvalidOperationException("Undos are not being recorded.");

    /// <summary>The top run of one colour. Hidden gems count, so it can reach deeper than a move would.</summary>
    public Slot.Select CreateSlotsSelect(int stackIndex) => FindTopRun(stackIndex, HoldsGem, int.MaxValue);

    /// <summary>
    /// One free slot is enough, since a pour may move only part of the run.
    /// </summary>
    public bool CanSwap(int srcStackIndex, int dstStackIndex)
    {
        if (CountSlots(dstStackIndex, slot => slot.CanReceiveAColor) == 0)
            return false;

        var poured = FindTopColor(srcStackIndex, slot => slot.IsContainingAVisibleColor);
        // Hidden gems count here, unlike at the source, so a face-down top gem still decides which
        // colour fits. A stack without gems takes any colour.
        var receiving = FindTopColor(dstStackIndex, slot => slot.ColorId != Slot.COLOR_ID_EMPTY);
        return poured != Slot.COLOR_ID_EMPTY && (receiving == Slot.COLOR_ID_EMPTY || receiving == poured);
    }

    /// <summary>Describes pouring as much of the source's visible top run as the destination has room for.</summary>
    public Slot.Swap CreateSlotsSwap(int srcStackIndex, int dstStackIndex)
    {
        // Colours are not compared here, so CanSwap has to be asked first. The room caps the run:
        // with three equal gems and two free slots, the top two move.
        var (dstSlotIndex, room) = FindRoom(dstStackIndex);
        var run = FindTopRun(srcStackIndex, slot => slot.IsContainingAVisibleColor, room);
        var uncovered = CountHiddenRun(srcStackIndex, run.SlotIndex - 1);
        var uncoveredIndex = uncovered > 0 ? run.SlotIndex - 1 : 0;
        return new Slot.Swap(
            srcStackIndex, run.SlotIndex, dstStackIndex, dstSlotIndex, run.SlotsCount, uncoveredIndex, uncovered);
    }

    public void ExecuteSwap(Slot.Swap swap, bool disableAnimations)
    {
        ExecuteSwapInternal(swap, disableAnimations);
        // Until StartUndoRecording has run there is no list, and the move is applied without a
        // record.
        _undos?.Add(swap);
    }

    /// <summary>Applies a move without recording it.</summary>
    public void ExecuteSwapInternal(Slot.Swap swap, bool disableAnimations)
    {
        for (var i = 0; i < swap.SlotsCount; i++)
        {
            var (src, dst) = GetExchangedPair(swap, i);
            (_slots[src], _slots[dst]) = (_slots[dst], _slots[src]);
        }

        ExecuteSwapHide(swap, disableAnimations);
    }

    /// <summary>Turns over the gems under the moved run: face up after a move, face down after its undo.</summary>
    public void ExecuteSwapHide(Slot.Swap swap, bool disableAnimations)
    {
        // Each slot is flipped from its present state, which lets one record serve both
        // directions. These slots lie below the moved run, so the exchange has not shifted them.
        for (var i = 0; i < swap.SrcUnHideSlotCount; i++)
        {
            var slot = GetSlot(swap.SrcStackIndex, swap.SrcUnHideSlotIndex - i);
            if (slot.IsHidden)
                slot.UnHide(disableAnimations);
            else
                slot.Hide(disableAnimations);
        }
    }

    /// <summary>Visits the (source, destination) pairs that the move exchanges, top of the run first.</summary>
    public void ForEachSlotInSwap(Slot.Swap swap, Action<TSlot, TSlot> action)
    {
        // Nothing is moved here. Once the move has been applied, the same positions hold each
        // other's slots, so the arguments come out reversed.
        for (var i = 0; i < swap.SlotsCount; i++)
        {
            var (src, dst) = GetExchangedPair(swap, i);
            action(_slots[src], _slots[dst]);
        }
    }

    public void ForEachSlotInSelection(Slot.Select select, Action<TSlot> action)
    {
        for (var i = 0; i < select.SlotsCount; i++)
            action(GetSlot(select.StackIndex, select.SlotIndex + i));
    }

    /// <summary>
    /// Goes from the top of the run down; an empty selection visits nothing, although its index is
    /// -1.
    /// </summary>
    public void ForEachSlotInSelectionReverseOrder(Slot.Select select, Action<TSlot> action)
    {
        for (var i = select.SlotsCount - 1; i >= 0; i--)
            action(GetSlot(select.StackIndex, select.SlotIndex + i));
    }

    /// <summary>
    /// Starts with an empty list, dropping any moves recorded before.
    /// </summary>
    public void StartUndoRecording() => _undos = new List<Slot.Swap>(InitialUndoCapacity);

    public void AddUndo(Slot.Swap swap) => Undos.Add(swap);

    public bool CanExecuteUndo() => GetUndoCount() > 0;

    /// <summary>Takes back the last recorded move and returns it.</summary>
    public Slot.Swap ExecuteUndo(bool disableAnimations)
    {
        // Throws when nothing is recorded, so callers check CanExecuteUndo first.
        var swap = Undos[^1];
        ExecuteSwapInternal(swap, disableAnimations);
        Undos.RemoveAt(Undos.Count - 1);
        return swap;
    }

    public int GetUndoCount() => _undos?.Count ?? 0;

    /// <summary>A copy of the moves made and not undone, oldest first; null when there are none.</summary>
    public Slot.Swap[]? GetUndoBuffer() => CanExecuteUndo() ? [.. Undos] : null;

    /// <summary>
    /// The run is turned over as it moves: its top gem lands in the lowest receiving slot. Two gems
    /// from slot 2 to slot 1 give the pairs 3 to 1, then 2 to 2.
    /// </summary>
    private (int Src, int Dst) GetExchangedPair(Slot.Swap swap, int ordinal) => (
        GetFirstSlotsIndex(swap.SrcStackIndex) + swap.SrcSlotIndex + swap.SlotsCount - 1 - ordinal,
        GetFirstSlotsIndex(swap.DstStackIndex) + swap.DstSlotIndex + ordinal);

    private int FindTopColor(int stackIndex, Predicate<TSlot> counts)
    {
        var top = FindTopRun(stackIndex, counts, 1);
        return top.SlotsCount > 0 ? GetSlot(stackIndex, top.SlotIndex).ColorId : Slot.COLOR_ID_EMPTY;
    }

    /// <summary>
    /// Slots that do not count are passed over, so free ones above the gems do not end the run; a
    /// counted slot of another colour does. With a limit of 0 the result is index -1 and length 0.
    /// </summary>
    private Slot.Select FindTopRun(int stackIndex, Predicate<TSlot> counts, int maxLength)
    {
        var lowest = -1;
        var length = 0;
        for (var i = GetSlotsCount(stackIndex) - 1; i >= 0 && length < maxLength; i--)
        {
            var slot = GetSlot(stackIndex, i);
            if (!counts(slot))
                continue;
            if (length > 0 && slot.ColorId != GetSlot(stackIndex, lowest).ColorId)
                break;

            lowest = i;
            length++;
        }

        return new Slot.Select(stackIndex, lowest, length);
    }

    /// <summary>
    /// Locked slots are passed but not counted: a stack of four with slot 0 free and the rest
    /// locked gives index 0 and room for one.
    /// </summary>
    private (int LowestFreeIndex, int FreeCount) FindRoom(int stackIndex)
    {
        var lowest = GetSlotsCount(stackIndex);
        var free = 0;
        while (lowest > 0 && !HoldsGem(GetSlot(stackIndex, lowest - 1)))
        {
            lowest--;
            if (GetSlot(stackIndex, lowest).CanReceiveAColor)
                free++;
        }

        return (lowest, free);
    }

    /// <summary>
    /// Only hidden gems of the same colour as the one at topIndex count. With hidden 3, 5, 5 under
    /// the moved gem, both 5s turn over and the 3 stays hidden. A negative index gives 0.
    /// </summary>
    private int CountHiddenRun(int stackIndex, int topIndex)
    {
        var count = 0;
        for (var i = topIndex; i >= 0; i--)
        {
            var slot = GetSlot(stackIndex, i);
            if (!slot.IsHidden || slot.ColorId != GetSlot(stackIndex, topIndex).ColorId)
                break;

            count++;
        }

        return count;
    }
}
