namespace Korva.Engine.Text;

/// <summary>
/// Where a line may end: after blanks and hyphens, and between Japanese characters within their rules.
/// </summary>
internal static class LineBreaks
{
    private const string NeverStartsLine =
        "!?:;,.)]}%…»、。，．・：；！？）」』】〕〉》］｝ー〜～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";

    private const string NeverEndsLine = "([{«（「『【〔〈《［｛";

    /// <summary>True for what a line may end in without growing; no-break spaces are not among them.</summary>
    public static bool IsBlank(char character) => character is ' ' or '\t' or '\n' or '\u200B' or '\u3000';

    public static bool IsAllowedBefore(string text, int index)
    {
        if (index == 0 || IsBlank(text[index]) || NeverStartsLine.Contains(text[index]))
            return false;

        var before = text.AsSpan(0, index).TrimEnd(' ');
        if (before.IsEmpty || NeverEndsLine.Contains(before[^1]))
            return false;

        var previous = text[index - 1];
        return IsBlank(previous)
            || IsJapanese(previous)
            || IsJapanese(text[index])
            || (previous is '-' or '–' or '—' && index > 2 && char.IsLetter(text[index - 2])
                && char.IsLetter(text[index - 3]));
    }

    private static bool IsJapanese(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');
}
