using System.Globalization;

namespace Korva.Utility;

/// <summary>Small operations on texts. Case follows the current culture.</summary>
public static class StringUtilityExtensions
{
    private static TextInfo Casing => CultureInfo.CurrentCulture.TextInfo;

    public static string CapitalizeFirstLetter(this string text) =>
        text.Length == 0 ? text : Casing.ToUpper(text[0]) + text[1..];

    public static string ToTitleCase(this string text) => Casing.ToTitleCase(Casing.ToLower(text));

    public static string WithoutFileExtension(this string name) =>
        name.LastIndexOf('.') is >= 0 and var dot ? name[..dot] : name;

    public static string WithoutPath(this string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Breaks a text at blanks into <paramref name="cutCount"/> + 1 lines of similar length, if it has enough blanks.
    /// </summary>
    public static string CleanCut(this string text, int cutCount)
    {
        var letters = text.Replace('\n', ' ').ToCharArray();
        // Last blank first, so that the later of two equally good ones wins.
        var blanks = Enumerable.Range(0, letters.Length).Where(index => letters[index] == ' ').Reverse().ToList();
        if (blanks.Count < cutCount)
            return new string(letters);

        for (var cut = 1; cut <= cutCount; cut++)
        {
            var ideal = (int)MathF.Round((float)cut / (cutCount + 1) * letters.Length);
            var closest = blanks.MinBy(index => Math.Abs(index - ideal));
            blanks.Remove(closest);
            letters[closest] = '\n';
        }

        return new string(letters);
    }
}
