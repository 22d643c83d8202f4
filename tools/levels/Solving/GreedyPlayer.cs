using Korva.Lumiva;

namespace Korva.Tools.Levels.Solving;

/// <summary>
/// The yardstick of difficulty: a player who never looks ahead and never undoes. It makes the best-looking pour that
/// leads somewhere new, picks at random between equals, and fails when there is none.
/// </summary>
public static class GreedyPlayer
{
    /// <summary>The share of games, from 0 to 1, in which the player gets stuck.</summary>
    public static double MeasureFailureRate(GameLevel level, int games, Random random)
    {
        var start = Position.StartOf(level);
        return Enumerable.Range(0, games).Count(_ => !Wins(start, random)) / (double)games;
    }

    private static bool Wins(Position position, Random random)
    {
        HashSet<Position> seen = [position];
        while (!position.IsWon)
        {
            if (ChooseNext(position, seen, random) is not { } next)
                return false;

            position = next;
        }

        return true;
    }

    private static Position? ChooseNext(Position position, HashSet<Position> seen, Random random) =>
        position.ListPours()
            .OrderByDescending(pour => Appeal(position[pour.From], position[pour.To]) + random.NextDouble())
            .Select(position.After)
            .FirstOrDefault(seen.Add);

    private static int Appeal(Tube source, Tube target)
    {
        if (target.IsEmpty)
            return 1;
        if (source.VisibleRun > target.Room)
            return 0;

        return target.VisibleRun == target.Count ? 3 : 2;
    }
}
