/*
 * Checks the texts that come with the game, for each supported language. TermFiles.Read yields a
 * language's terms, and a query turns each offence into a line of text, so that one failed run
 * lists them all. One test compares placeholders and tags with English, the other looks for blank
 * and conflicting texts.
 */
using System.Text.RegularExpressions;
using Korva.Loc;

namespace Korva.Framework.Tests.Loc;

public sealed partial class ShippedTextsTests
{
    /// <summary>
    /// Cuts only the end of a key: "lives.few" becomes "lives", while "few.lives" stays whole.
    /// </summary>
    [GeneratedRegex(@"\.(zero|one|two|three|four|five|few|many|other)$")]
    private static partial Regex PluralSuffix { get; }

    /// <summary>
    /// Stops after the number and leaves out the closing brace, so "{0}" and "{0:N0}" count as the
    /// same placeholder. A tag counts with all its attributes.
    /// </summary>
    [GeneratedRegex(@"\{\d+|<[^>]+>")]
    private static partial Regex Placeholder { get; }

    [Fact]
    public void Every_language_has_every_term_with_the_same_placeholders_and_tags()
    {
        using var host = new TestHost();
        var tables = LocalizationManager.SupportedLanguageCodes.ToDictionary(code => code, PlaceholdersByTerm);
        // Terms come from all the languages, so one that English lacks is found too. It is then
        // reported as missing there, and the others are not compared.
        var terms = tables.Values.SelectMany(table => table.Keys).Distinct();

        var faults =
            from term in terms
            let expected = tables["en"].GetValueOrDefault(term)
            from table in tables
            let found = table.Value.GetValueOrDefault(term)
            where found is null || (expected is not null && found != expected)
            select found is null ? $"{table.Key} lacks {term}" : $"{table.Key} {term} has [{found}], not [{expected}]";

        AssertNone(faults);
    }

    [Fact]
    public void No_text_is_blank_or_replaced_by_another_file()
    {
        using var host = new TestHost();

        // A key with more than one entry left after Distinct is a conflict between texts,
        // whichever of them would win in the game.
        var faults =
            from code in LocalizationManager.SupportedLanguageCodes
            from texts in TermFiles.Read(code, code).Distinct().GroupBy(term => term.Key, term => term.Text)
            where texts.Count() > 1 || texts.Any(string.IsNullOrWhiteSpace)
            select $"{code} {texts.Key}: [{string.Join(" | ", texts)}]";

        AssertNone(faults);
    }

    /// <summary>Plural variants count as one term, because each language has those that it needs.</summary>
    private static Dictionary<string, string> PlaceholdersByTerm(string code) => TermFiles.Read(code, code)
        .GroupBy(term => PluralSuffix.Replace(term.Key, ""), term => term.Text)
        .ToDictionary(texts => texts.Key, texts => string.Join(' ', PlaceholdersIn(string.Concat(texts))));

    /// <summary>
    /// Repetition and order are dropped, since a translation may rearrange its sentence: "{1} of
    /// {0}, {0}" gives "{0" and "{1".
    /// </summary>
    private static IEnumerable<string> PlaceholdersIn(string text) =>
        Placeholder.Matches(text).Select(match => match.Value).Distinct().Order();

    /// <summary>
    /// The query runs here, once for Any and once for the message, so callers need their host to be
    /// alive still.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults) => Assert.False(faults.Any(), string.Join('\n', faults));
}
