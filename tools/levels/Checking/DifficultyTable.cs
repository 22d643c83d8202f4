using Korva.Lumiva;
using Korva.Tools.Levels.Solving;

namespace Korva.Tools.Levels.Checking;

/// <summary>Mean colours, par and greedy failure rate for each band of levels, normal against hard.</summary>
public static class DifficultyTable
{
    private const int BandSize = 25;
    private const int GamesPerLevel = 200;

    public static IEnumerable<string> Describe(GameWorld world)
    {
        const string Columns = "count colours   par  fails";
        yield return $"{world.Id,-8}| {"normal",-26} | hard";
        yield return $"{"levels",-8}| {Columns} | {Columns}";
        foreach (var (index, band) in world.Levels.Chunk(BandSize).Index())
        {
            var range = $"{index * BandSize + 1}-{index * BandSize + band.Length}";
            var byHardness = band.ToLookup(level => level.IsHard);
            yield return $"{range,-8}| {Summarize([.. byHardness[false]])} | {Summarize([.. byHardness[true]])}";
        }
    }

    /// <summary>Measured on fresh games, so that a level picked for lucky results does not keep them.</summary>
    public static double MeasureFailureRate(GameLevel level) =>
        GreedyPlayer.MeasureFailureRate(level, GamesPerLevel, new Random(1));

    private static string Summarize(GameLevel[] levels)
    {
        if (levels.Length == 0)
            return $"{0,5}";

        var colors = levels.Average(level => level.LevelData.StacksConfig.ColorsCount);
        var par = levels.Average(level => level.LevelData.MinSolverMoves);
        return $"{levels.Length,5} {colors,7:F1} {par,5:F1} {levels.Average(MeasureFailureRate) * 100,5:F0}%";
    }
}
