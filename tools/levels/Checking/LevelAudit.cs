/*
 * Goes through the levels of every world in order and yields a line for each repeated board and
 * for the first other problem of each level. FindProblems compares boards by their BoardShape,
 * while FindProblem replays the stored solution through Playthrough and, if asked, lets Solver
 * look for a shorter one. The lines are produced lazily, as the caller enumerates them.
 */
using Korva.Lumiva;
using Korva.Tools.Levels.Solving;

namespace Korva.Tools.Levels.Checking;

/// <summary>Checks the promises that the shipped levels make beyond being well formed.</summary>
public static class LevelAudit
{
    /// <summary>One line for each broken promise. Searching for a shorter solution is the slow part.</summary>
    public static IEnumerable<string> FindProblems(IEnumerable<GameWorld> worlds, bool searchForShorter)
    {
        // Shared by all worlds, so a board repeated in another world is found too. The first name
        // stays, and a third copy is also reported against it.
        var firstWithShape = new Dictionary<string, string>();
        foreach (var (name, level) in worlds.SelectMany(NameLevels))
        {
            var shape = BoardShape.Of(level.LevelData.StacksStartColors);
            if (!firstWithShape.TryAdd(shape, name))
                yield return $"{name}: repeats {firstWithShape[shape]}";
            if (FindProblem(level, searchForShorter) is { } problem)
                yield return $"{name}: {problem}";
        }
    }

    private static IEnumerable<(string Name, GameLevel Level)> NameLevels(GameWorld world) =>
        world.Levels.Select((level, index) => ($"{world.Id} level {index + 1}", level));

    private static string? FindProblem(GameLevel level, bool searchForShorter)
    {
        var data = level.LevelData;
        var start = level.CreateStartPosition();
        var play = Playthrough.Of(level, level.Solution);
        if (Enumerable.Range(0, start.StacksCount).Any(start.IsStackCompleted))
            return "starts with a complete tube";
        // This must come before the hint check, since a playthrough stopped by an illegal pour has
        // no hint colours to compare.
        if (!play.IsWon)
            return "the stored solution does not win";
        if (level.Solution.Count != data.MinSolverMoves)
            return $"the stored solution takes {level.Solution.Count} moves, but the par is {data.MinSolverMoves}";
        if (!play.HintColors.Equals(data.HintColors, StringComparison.OrdinalIgnoreCase))
            return $"the hint colours should be \"{play.HintColors}\"";
        // The solver runs only when asked for and only on a level that passed the checks above. No
        // answer from it counts as no problem.
        if (searchForShorter && Solver.Solve(level) is { } shortest && shortest.Count < data.MinSolverMoves)
            return $"can be won in {shortest.Count} moves, but the par is {data.MinSolverMoves}";

        return null;
    }
}
