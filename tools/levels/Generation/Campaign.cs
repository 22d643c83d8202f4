/*
 * Turns a level's number into a Recipe of colours, tube height, wanted failure rate and flags.
 * PlanClassic chooses between PlanHard and PlanNormal by IsHard, then adds the flags that depend
 * on the number alone; PlanSpecial reads a table of shapes instead. Nothing is random or
 * remembered, so a number gives the same recipe each time, but a change to the table of hard
 * levels also moves the waves of the normal ones.
 */
using Korva.Lumiva;

namespace Korva.Tools.Levels.Generation;

/// <summary>
/// The shape of the two level lists. Classic levels come in waves of about ten: each opens with a breather, climbs
/// towards the most colours reached so far, and ends on a hard level.
/// </summary>
public static class Campaign
{
    public const int ClassicCount = 300;
    public const int SpecialCount = 40;

    private const int FirstBoosterLevel = 7;
    private const int FirstHiddenLevel = 12;
    private const int HiddenEvery = 6;
    private const int AllColorsLevel = 120;

    private static readonly int[] s_hardLevelInDecade = [9, 7, 8, 9, 6, 9, 7, 8, 9, 9];
    private static readonly int[] s_colorsBelowPeakInWave = [4, 2, 1, 3, 0, 2, 1, 0, 3, 1, 0, 2];

    private static readonly (int Colors, int Height)[] s_specialShapes =
        [(3, 6), (3, 7), (4, 6), (3, 8), (4, 7), (5, 6), (3, 10), (4, 8), (5, 7), (4, 9), (5, 8), (4, 10), (5, 9)];

    /// <summary>The start positions of the first levels, which their tutorials depend on.</summary>
    public static IReadOnlyList<(string Stacks, string[] StartColors)> Openers { get; } =
    [
        ("R4 R4", ["1", "111"]),
        ("R4 R4 R4 R4", ["223", "332", "2", "3"]),
        ("R4 R4 E4", ["4545", "5454"]),
    ];

    public static Recipe PlanClassic(int number)
    {
        var recipe = IsHard(number) ? PlanHard(number) : PlanNormal(number);
        return recipe with
        {
            HasBooster = number >= FirstBoosterLevel,
            IsHidden = number >= FirstHiddenLevel && number % HiddenEvery == 0,
        };
    }

    public static Recipe PlanSpecial(int number)
    {
        // After one pass from small to large, a stride coprime to the table's length mixes the shapes.
        var index = number <= s_specialShapes.Length ? number - 1 : number * 5 % s_specialShapes.Length;
        // Levels 1 to 13 take the shapes in order. Level 14 then takes index 70 % 13 = 5, five
        // colours six high.
        var (colors, height) = s_specialShapes[index];
        return new Recipe(colors, height, FailureRate: 0.1 + 0.25 * number / SpecialCount)
        {
            HasBooster = colors <= 4,
            IsHidden = number % 8 == 0,
        };
    }

    /// <summary>
    /// Gives 19, 27, 38, 49, 56 and so on, one in each ten. The first condition also keeps numbers
    /// below 10 from a negative index.
    /// </summary>
    private static bool IsHard(int number) =>
        number > 10 && number % 10 == s_hardLevelInDecade[(number / 10 - 1) % s_hardLevelInDecade.Length];

    private static Recipe PlanHard(int number)
    {
        var colors = Math.Min(PeakColors(number) + 1, Slot.MAX_COLOR_IDS);
        var isTall = number / 10 % 3 == 1 || colors < 8;
        return new Recipe(isTall ? Math.Min(colors, 10) : colors, isTall ? 5 : 4, FailureRate: 0.9)
        {
            IsHard = true,
        };
    }

    private static Recipe PlanNormal(int number)
    {
        // Counts the levels since the last hard one: 0 for level 20, right after 19, and the
        // number itself before the first hard level.
        var placeInWave = Enumerable.Range(1, number).TakeWhile(back => !IsHard(number - back)).Count();
        var peak = PeakColors(number);
        var belowPeak = s_colorsBelowPeakInWave[placeInWave % s_colorsBelowPeakInWave.Length];
        // The dip shrinks with the peak: a 4 in the table takes off four colours at the full peak,
        // but two at half of it.
        var colors = Math.Max(3, peak - (int)Math.Round(belowPeak * (double)peak / Slot.MAX_COLOR_IDS));
        var failureRate = Math.Min(placeInWave, 8) / 8.0 * (0.1 + 0.4 * number / ClassicCount);
        // Level 11 (11 % 7 = 4) gets low tubes and one more colour. Level 28 divides by 7 but
        // follows hard level 27, so it stays four high.
        return (number % 7) switch
        {
            4 when number > 10 => new Recipe(Math.Min(colors + 1, Slot.MAX_COLOR_IDS), 3, failureRate),
            0 when number > 20 && placeInWave > 0 => new Recipe(Math.Min(colors - 1, 10), 5, failureRate),
            _ => new Recipe(colors, 4, failureRate),
        };
    }

    private static int PeakColors(int number)
    {
        // Runs from 0 at level 1 to 1 at level 120 and stays there. The power makes the early
        // climb steeper: level 61, about halfway, already has some two thirds of the added
        // colours.
        var progress = Math.Min(1, (number - 1.0) / (AllColorsLevel - 1));
        return (int)Math.Round(2 + (Slot.MAX_COLOR_IDS - 2) * Math.Pow(progress, 0.6));
    }
}
