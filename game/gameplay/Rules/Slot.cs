using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>One cell of a stack. Moves exchange slot objects, so a gem's slot travels with the gem.</summary>
public class Slot
{
    public const int COLOR_ID_EMPTY = 0;
    public const int MAX_COLOR_IDS = 12;

    /// <summary>The kinds of cell. A regular cell is free or shows a gem; a locked one waits for a booster.</summary>
    public enum Types
    {
        None = 0,
        Regular = 1,
        Hidden = 2,
        Locked = 3,
    }

    public Types Type { get; private set; }

    public int ColorId { get; private set; }

    public bool CanReceiveAColor => Type == Types.Regular && ColorId == COLOR_ID_EMPTY;

    public bool IsContainingAVisibleColor => Type == Types.Regular && ColorId != COLOR_ID_EMPTY;

    public bool IsHidden => Type == Types.Hidden;

    public bool IsLocked => Type == Types.Locked;

    public void Init(Types type, int colorId)
    {
        Type = type;
        ColorId = colorId;
    }

    public void SetColorId(int colorId) => ColorId = colorId;

    public virtual void UnHide(bool disableAnimations) => Type = Types.Regular;

    public virtual void Hide(bool disableAnimations) => Type = Types.Hidden;

    public virtual void Clear() => Init(Types.None, COLOR_ID_EMPTY);

    /// <summary>The record of one move. Applying it a second time takes the move back.</summary>
    [method: JsonConstructor]
    public readonly struct Swap(
        int srcStackIndex,
        int srcSlotIndex,
        int dstStackIndex,
        int dstSlotIndex,
        int slotsCount,
        int srcUnHideSlotIndex,
        int srcUnHideSlotCount)
    {
        public int SrcStackIndex { get; } = srcStackIndex;

        public int DstStackIndex { get; } = dstStackIndex;

        public int SlotsCount { get; } = slotsCount;

        /// <summary>The lowest slot of the moved run, or -1 when no gem can move.</summary>
        public int SrcSlotIndex { get; } = srcSlotIndex;

        /// <summary>The lowest slot that receives a gem.</summary>
        public int DstSlotIndex { get; } = dstSlotIndex;

        /// <summary>The top slot of the hidden run that the move turns over; the run extends downward.</summary>
        public int SrcUnHideSlotIndex { get; } = srcUnHideSlotIndex;

        public int SrcUnHideSlotCount { get; } = srcUnHideSlotCount;

        public bool IsAnySrcSlotToUnHide => SrcUnHideSlotCount > 0;
    }

    /// <summary>The run of gems that a tap lifts, from its lowest slot (-1 when there is nothing to lift).</summary>
    public readonly record struct Select(int StackIndex, int SlotIndex, int SlotsCount);
}
