/*
 * Builds the ids by which StackUITube both creates and kills its timelines, so equal stack indexes
 * must yield equal strings.
 */
namespace Korva.Lumiva;

/// <summary>The ids of the sequences that a tube owns.</summary>
public static class GfxGemSequenceUtils
{
    public static string GetSwapSequenceId(Slot.Swap swap) =>
        $"SwapSequence {swap.SrcStackIndex} -> {swap.DstStackIndex}";

    public static string GetSelectSequenceId(Slot.Select select) => $"SelectSequence {select.StackIndex}";

    public static string GetUnselectSequenceId(int stackIndex) => $"UnselectSequence {stackIndex}";

    /// <summary>
    /// Undoing a move from 2 to 5 gives "UndoSequence 5 -&gt; 2".
    /// </summary>
    public static string GetUndoSequenceId(Slot.Swap swap) =>
        $"UndoSequence {swap.DstStackIndex} -> {swap.SrcStackIndex}";
}
