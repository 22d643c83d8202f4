/*
 * Finds the classic levels with the most gems and the most tubes by building each candidate's
 * start position and counting. WriteSave uses the first to prepare a save that stands at that
 * level. The searches read LevelsManager.Instance, so they need a levels manager to exist.
 */
using Korva.Connect.Progression;
using Korva.Lumiva;

namespace Korva.Tools.Bench;

/// <summary>The classic levels that cost the most to draw. Those with hidden gems are cheaper.</summary>
internal static class FullestBoards
{
    public static int MostGems => LevelWithMost(board => GemCount(board));

    public static int MostTubes => LevelWithMost(board => board.StacksCount);

    /// <summary>Writes the save of a player who has reached the level with the most gems.</summary>
    public static void WriteSave(string dataFolder)
    {
        using var host = new Host(new HostOptions { DataFolder = dataFolder });
        GameFlowManager.Template.Instantiate();
        LevelsManager.Template.Instantiate();
        var (factory, upgrader) = (new UserProgressionDataFactory(), new UserProgressionDataUpgrader());
        UserProgressionManager.Init(factory, upgrader, "", UserProgression.PlayerPrefsKey, out _);
        // Level numbers start at 1. If level 40 had the most gems, 39 would be saved as the last
        // completed and 40 as the current one.
        UserProgression.SetLastLevelCompleted(Level.Types.Classic, MostGems - 1);
        UserProgression.SetCurrentLevel(Level.Types.Classic, MostGems);
        UserProgression.GainBoosterUndo(1);
        UserProgression.GainBoosterHint(1);
        UserProgression.GainBoosterTube(1);
        UserProgression.SaveToLocal();
        host.Quit();
    }

    /// <summary>
    /// Levels are numbered before the hidden ones are dropped, so the result is still the level's
    /// place in the full list, plus one. On a tie the earliest level wins.
    /// </summary>
    private static int LevelWithMost(Func<Slots<Slot>, int> count) => LevelsManager.Instance.GameWorldClassic.Levels
        .Index()
        .Where(level => !level.Item.IsHidden)
        .MaxBy(level => count(level.Item.CreateStartPosition())).Index + 1;

    private static int GemCount(Slots<Slot> board) => Enumerable.Range(0, board.StacksCount).Sum(tube =>
        Enumerable.Range(0, board.GetSlotsCount(tube))
            .Count(cell => board.GetSlot(tube, cell) is { IsLocked: false, CanReceiveAColor: false }));
}
