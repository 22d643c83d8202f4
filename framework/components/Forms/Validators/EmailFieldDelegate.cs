using System.Text.RegularExpressions;

namespace Korva.Components;

/// <summary>Accepts what looks like an e-mail address, in any letter case.</summary>
public sealed class EmailFieldDelegate : TextFieldDelegate
{
    // Under Turkish rules, "i" is not the lower case of the pattern's "I".
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;

    public string MatchingRegex { get; set; } = @"^[A-Z0-9._%+-]+@[A-Z0-9.-]+\.[A-Z]{2,4}$";

    protected override string? FindErrorKey(string text, TextBoxData data)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "no.empty.email";

        return Regex.IsMatch(text, MatchingRegex, Options) ? null : "no.looklike.email";
    }
}
