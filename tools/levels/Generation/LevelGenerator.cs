using Korva.Lumiva;
using Korva.Tools.Levels.Checking;
using Korva.Tools.Levels.Solving;

namespace Korva.Tools.Levels.Generation;

/// <summary>
/// Makes the levels of the campaign. For each it deals boards at random and keeps the solvable one nearest to the
/// planned difficulty. Each level has a seed of its own, so levels do not depend on the order they are made in.
/// </summary>
public static class LevelGenerator
{
    private const int ClassicSeed = 710_000;
    private const int SpecialSeed = 920_000;
    private const int GamesPerDeal = 60;
    private const int MaxDeals = 1000;
    private const double CloseEnough = 0.04;
    private const int SolverBudget = 400_000;

    public static LevelEntry MakeClassic(int number)
    {
        if (number > Campaign.Openers.Count)
            return Make(Campaign.PlanClassic(number), new Random(ClassicSeed + number));

        var (stacks, startColors) = Campaign.Openers[number - 1];
        return Prove(new LevelEntry(stacks, startColors, 0, "", Hidden: false, Hard: false, []))
            ?? throw new InvalidDataException($"Level {number} cannot be won.");
    }

    public static LevelEntry MakeSpecial(int number) =>
        Make(Campaign.PlanSpecial(number), new Random(SpecialSeed + number));

    private static LevelEntry Make(Recipe recipe, Random random)
    {
        LevelEntry? best = null;
        var bestMiss = double.MaxValue;
        for (var dealt = 0; best == null || dealt < MaxDeals && bestMiss > CloseEnough; dealt++)
        {
            var deal = Deal(recipe, random);
            var failureRate = GreedyPlayer.MeasureFailureRate(deal.ToLevel(), GamesPerDeal, random);
            var miss = Math.Abs(failureRate - recipe.FailureRate);
            if (miss < bestMiss && Prove(deal) is { } proven)
                (best, bestMiss) = (proven, miss);
        }

        return best;
    }

    /// <summary>The entry with its par, solution and hint filled in; null when no solution was found.</summary>
    private static LevelEntry? Prove(LevelEntry entry)
    {
        var level = entry.ToLevel();
        if (Solver.Solve(level, SolverBudget) is not { } solution)
            return null;

        return entry with
        {
            MinSolverMoves = solution.Count,
            HintColors = Playthrough.Of(level, solution).HintColors,
            Solution = [.. solution.Select(pour => new[] { pour.From, pour.To })],
        };
    }

    private static LevelEntry Deal(Recipe recipe, Random random)
    {
        var palette = Enumerable.Range(1, Slot.MAX_COLOR_IDS).Select(LevelData.GetDigit).ToArray();
        random.Shuffle(palette);
        var gems = palette.Take(recipe.Colors).SelectMany(color => Enumerable.Repeat(color, recipe.Height)).ToArray();
        string[] tubes;
        do
        {
            random.Shuffle(gems);
            tubes = [.. gems.Chunk(recipe.Height).Select(tube => string.Concat(tube))];
        }
        while (!tubes.All(tube => IsWellMixed(tube, recipe.IsHidden)));

        var booster = recipe.HasBooster ? "B" : "";
        var letters = new string('R', recipe.Colors) + new string('E', Recipe.EmptyTubes) + booster;
        var stacks = string.Join(' ', letters.Select(letter => $"{letter}{recipe.Height}"));
        return new LevelEntry(stacks, tubes, 0, "", recipe.IsHidden, recipe.IsHard, []);
    }

    private static bool IsWellMixed(string tube, bool isHidden)
    {
        // A hidden twin under the top gem would be lifted by a tap and then stay behind, which looks like a glitch.
        if (isHidden && tube[^1] == tube[^2])
            return false;

        var tooLong = Math.Clamp(tube.Length - 1, 3, 4);
        return !tube.Any(color => tube.Contains(new string(color, tooLong), StringComparison.Ordinal));
    }
}
