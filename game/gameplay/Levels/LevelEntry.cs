/*
 * Turns one written level into a GameLevel, refusing anything that breaks a rule with an
 * InvalidDataException. ToLevel parses the stacks, checks them, and only then checks the colours,
 * since that check relies on the stack order. ToPlayableLevel runs ToLevel first and adds the
 * rules about gems and par. LevelFile picks one of the two as its build step and puts the file and
 * level number in front of the message.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Korva.Lumiva;

/// <summary>
/// A level as it is written in a level file. Stacks are a letter and a height each, such as "R4 R4 E4 B4":
/// R regular, E empty, B booster. The solution is a list of [source, destination] pairs.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record LevelEntry(
    string Stacks,
    string[] StartColors,
    int MinSolverMoves,
    string HintColors,
    bool Hidden,
    bool Hard,
    int[][] Solution)
{
    public const int MaxStacks = 16;
    public const int MaxSlotsPerStack = 10;

    /// <summary>Builds the level, or throws <see cref="InvalidDataException"/> naming the rule it breaks.</summary>
    public GameLevel ToLevel()
    {
        // Two spaces in a row give an empty text, which ParseStack refuses, so stacks must be
        // parted by exactly one space.
        var stacks = Stacks.Split(' ').Select(ParseStack).ToArray();
        CheckStacks(stacks);
        CheckStartColors(stacks);
        Require(HintColors.Length <= 2 && HintColors.All(IsColor), "hintColors must be at most two colour digits");
        // The pattern also refuses a null pair. Only the form and range of the indices are
        // checked, not whether the pours are legal or solve the level; an empty solution passes.
        Require(
            Solution.All(pair => pair is { Length: 2 } && pair.All(stack => stack >= 0 && stack < stacks.Length)),
            "every solution step must be a pair of stack indices");

        // Counts the different colours, not the gems: "1122" and "2211" give 2.
        var config = new StacksConfig(stacks) { ColorsCount = CountGemsByColor().Count() };
        return new GameLevel(new LevelData(config, StartColors, MinSolverMoves, HintColors), Hidden, Hard)
        {
            Solution = [.. Solution.Select(pair => new Pour(pair[0], pair[1]))],
        };
    }

    /// <summary>Like <see cref="ToLevel"/>, with the further rules of a level that is played, not just shown.</summary>
    public GameLevel ToPlayableLevel()
    {
        var level = ToLevel();
        var config = level.LevelData.StacksConfig;
        // Heights of empty and booster stacks count too. Each colour removes one height equal to
        // its number of gems, so two colours cannot claim the same stack. With "R4 R4 E4", two
        // colours of four gems leave one height over, while a colour of three gems finds none and
        // is refused.
        var heights = Enumerable.Range(0, config.StacksCount).Select(i => config.GetStackData(i).SlotsCount).ToList();
        foreach (var (colorId, gems) in CountGemsByColor())
            Require(heights.Remove(gems), $"the {gems} gems of colour {colorId} must exactly fill a stack");

        // Without gems the loop above has nothing to check and would let the level through.
        Require(config.ColorsCount > 0, "there must be gems to sort");
        Require(MinSolverMoves > 0, "minSolverMoves must be at least 1");
        return level;
    }

    private static StacksConfig.StackData ParseStack(string text)
    {
        var type = text.FirstOrDefault() switch
        {
            'R' => StacksConfig.StackTypes.Regular,
            'E' => StacksConfig.StackTypes.Empty,
            'B' => StacksConfig.StackTypes.Booster,
            _ => throw new InvalidDataException($"stack \"{text}\" must start with R, E or B"),
        };
        // NumberStyles.None takes digits only, so "R+4" and "R 4" are refused. The switch has
        // already thrown on an empty text, which makes skipping the first character possible.
        var isNumber = int.TryParse(text.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var height);
        Require(
            isNumber && height is >= 1 and <= MaxSlotsPerStack,
            $"stack \"{text}\" must have 1 to {MaxSlotsPerStack} slots");
        return new StacksConfig.StackData(type, height);
    }

    private static void CheckStacks(StacksConfig.StackData[] stacks)
    {
        var types = stacks.Select(stack => stack.Type).ToList();
        Require(types.Count <= MaxStacks, $"at most {MaxStacks} stacks fit the screen");
        // Sorting compares the numeric values of StackTypes, so this rule depends on the order of
        // that enum. CheckStartColors and SavedPlay rely on it: one pairs colours with the first
        // stacks, the other takes the boosters to be last.
        Require(types.SequenceEqual(types.Order()), "stacks must be ordered regular, empty, booster");
        Require(types.Count(type => type == StacksConfig.StackTypes.Booster) <= 1, "at most one booster stack");
    }

    private static bool IsColor(char digit) => LevelData.GetIntFromChar(digit) is >= 1 and <= Slot.MAX_COLOR_IDS;

    private static void Require(bool holds, string rule)
    {
        if (!holds)
            throw new InvalidDataException(rule);
    }

    private void CheckStartColors(StacksConfig.StackData[] stacks)
    {
        Require(
            StartColors.Length == stacks.Count(stack => stack.Type == StacksConfig.StackTypes.Regular)
                && StartColors.All(colors => colors is not null),
            "startColors must hold one string for each regular stack");
        // Zip stops at the shorter list, so each string meets its regular stack and the empty and
        // booster stacks are left out.
        foreach (var (colors, stack) in StartColors.Zip(stacks))
        {
            Require(colors.Length <= stack.SlotsCount, $"\"{colors}\" is longer than its stack");
            // Zeros may only come last: "1200" is trimmed to "12" and passes, while "1020" keeps
            // its inner zero and is refused. An empty string or "0000" also passes, as a stack
            // without gems.
            Require(colors.TrimEnd('0').All(IsColor), $"\"{colors}\" must be colour digits from 1 to c, without gaps");
        }
    }

    private IEnumerable<KeyValuePair<int, int>> CountGemsByColor() =>
        StartColors.SelectMany(colors => colors).Where(IsColor).CountBy(LevelData.GetIntFromChar);
}
