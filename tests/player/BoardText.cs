using Korva.Lumiva;

namespace Korva.Harness;

/// <summary>Writes a board's stacks, bottom first: "." is free, "#" is locked, a hidden gem is in brackets.</summary>
public static class BoardText
{
    public static string Print(this Slots<Slot> slots) =>
        string.Join(' ', Enumerable.Range(0, slots.StacksCount).Select(stack => Print(slots, stack)));

    public static string Print(this Level level) => level.GetSlots().Print();

    private static string Print(Slots<Slot> slots, int stack) =>
        string.Concat(Enumerable.Range(0, slots.GetSlotsCount(stack)).Select(i => Print(slots.GetSlot(stack, i))));

    private static string Print(Slot slot) => slot switch
    {
        { IsLocked: true } => "#",
        { CanReceiveAColor: true } => ".",
        { IsHidden: true } => $"({slot.ColorId:x})",
        _ => $"{slot.ColorId:x}",
    };
}
