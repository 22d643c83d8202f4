using System.Globalization;
using System.Text;

namespace Korva.Engine;

/// <summary>
/// Makes text that comes from outside the game, such as a server's answer, a header, an address or an environment
/// value, fit to stand inside one line of the log: whatever could break the line or pass for something else is shown
/// as an escape, and a long text is cut, with a mark that says so.
/// </summary>
public static class OutsideText
{
    /// <summary>Enough to tell one answer from another; a log line is no place for a whole body.</summary>
    public const int MaxLength = 300;

    /// <param name="text">Taken as it is; null gives the empty text.</param>
    /// <param name="maxLength">The most characters that are kept from it, escapes counted as written.</param>
    public static string Quote(string? text, int maxLength = MaxLength)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var quoted = new StringBuilder(Math.Min(text.Length, maxLength) + 32);
        var next = 0;
        while (next < text.Length && quoted.Length < maxLength)
            next = Append(quoted, text, next);

        if (next < text.Length)
            quoted.Append(CultureInfo.InvariantCulture, $"... [cut, {text.Length:N0} characters in all]");
        return quoted.ToString();
    }

    /// <summary>Appends the character at <paramref name="index"/>, or its pair, and gives the index after it.</summary>
    private static int Append(StringBuilder quoted, string text, int index)
    {
        var character = text[index];
        if (char.IsHighSurrogate(character) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            // The other planes have marks that hide text too, such as the tag characters and the variation selectors.
            var codePoint = char.ConvertToUtf32(character, text[index + 1]);
            if (IsHiding(codePoint))
                quoted.Append(CultureInfo.InvariantCulture, $@"\U{codePoint:X8}");
            else
                quoted.Append(character).Append(text[index + 1]);
            return index + 2;
        }

        if (character == '\\')
            quoted.Append(@"\\");
        else if (IsShownAsEscape(character))
            quoted.Append(EscapeOf(character));
        else
            quoted.Append(character);
        return index + 1;
    }

    // Line breaks of every kind and terminal commands would forge lines; marks that turn or hide text would disguise
    // one; a lone half of a pair would be written as a replacement character, hiding what was sent.
    private static bool IsShownAsEscape(char character) =>
        char.IsControl(character) || char.IsSurrogate(character) ||
        char.GetUnicodeCategory(character) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Format;

    // The variation selectors of the other planes have no look of their own and may follow any character, so a run of
    // them carries a message that the line does not show.
    private static bool IsHiding(int codePoint) => codePoint is >= 0xE0100 and <= 0xE01EF
        || CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.Format;

    private static string EscapeOf(char character) => character switch
    {
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => $@"\u{(int)character:X4}",
    };
}
