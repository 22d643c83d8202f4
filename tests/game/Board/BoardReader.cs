using Korva.Gems;

namespace Korva.Lumiva.Tests.Board;

/// <summary>Reads a board as the player sees it.</summary>
internal static class BoardReader
{
    /// <summary>
    /// The art that is shown on each cell, found by where it is drawn, in the notation of the rules' tests: bottom
    /// first, "." free, "#" locked, a hidden gem in brackets. A gem that is not resting on a cell is missing.
    /// </summary>
    public static string AsSeen(this GameplaySort session)
    {
        var board = session.SlotsManager.Board ?? throw new InvalidOperationException("The board has been stopped.");
        var shown = board.Object.GetAllInChildren<SlotArt>().ToList();
        return string.Join(' ', Enumerable.Range(0, board.Mirror.StacksCount).Select(tube =>
            string.Concat(Enumerable.Range(0, board.Mirror.GetSlotsCount(tube)).Select(cell => Read(tube, cell)))));

        string Read(int tube, int cell)
        {
            var place = session.SlotsManager.Layout.GetSlotUI(tube, cell).ArtAnchor.Position;
            var slot = board.Mirror.GetSlot(tube, cell);
            return shown.Where(art => Vector2.Distance(art.Transform.Position, place) < 0.05f).ToList() switch
            {
                [] => slot.IsLocked ? "#" : ".",
                [SlotArtGem gem] => $"{ColorOf(gem.GemInfos, board.SlotArtPalette):x}",
                [_] => $"({slot.ColorId:x})",
                _ => "?",
            };
        }
    }

    private static int ColorOf(GemInfos? gem, SlotArtDataPalette palette) =>
        palette.SlotArts.Cast<SlotArtDataGem>().ToList().FindIndex(art => art.GemId == gem?.Key) + 1;
}
