using System.Globalization;

namespace Korva.Lumiva;

/// <summary>
/// A puzzle's start position and par. Colours are hexadecimal digits, one string for each regular stack, bottom first.
/// </summary>
public sealed class LevelData(
    StacksConfig stacksConfig, IReadOnlyList<string> stacksStartColors, int minSolverMoves, string hintColors)
{
    public StacksConfig StacksConfig { get; } = stacksConfig;

    public IReadOnlyList<string> StacksStartColors { get; private set; } = stacksStartColors;

    /// <summary>The fewest moves that solve the level: the par of the star score.</summary>
    public int MinSolverMoves { get; } = minSolverMoves;

    public string HintColors { get; } = hintColors;

    /// <summary>The colour that a digit stands for; any other character is a free slot.</summary>
    public static int GetIntFromChar(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => Slot.COLOR_ID_EMPTY,
    };

    public static string GetDigit(int colorId) => colorId.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>The start colour of a slot, where stacks are counted among the regular ones only.</summary>
    public int GetStartColorId(int stackIndex, int slotIndex) => ColorAt(StacksStartColors[stackIndex], slotIndex);

    public int GetHintColorId(int hintColorIndex) =>
        hintColorIndex is 0 or 1 ? ColorAt(HintColors, hintColorIndex) : Slot.COLOR_ID_EMPTY;

    /// <summary>Makes the first two stacks start with one gem each, of the played level's hint colours.</summary>
    public void HackStacksStartColorsWithHintValues(LevelData playedLevel) =>
        StacksStartColors = [GetDigit(playedLevel.GetHintColorId(0)), GetDigit(playedLevel.GetHintColorId(1))];

    private static int ColorAt(string digits, int index) =>
        index < digits.Length ? GetIntFromChar(digits[index]) : Slot.COLOR_ID_EMPTY;
}
