/*
 * Writes the font styles as C# source and brings font sets into line with the definition.
 * GenerateEnumCode joins the enum members and the helper classes into one file, whose helpers pass
 * the member's name back to the style lookup as a string. Separately, SetEnumStylesKeys completes
 * the sets that pass CheckLoadedStyles and leaves the others as they are, with their unknown names
 * logged.
 */
using System.Security;

namespace Korva.Loc;

/// <summary>For whoever edits the font styles: checks the font sets and writes the styles as an enumeration.</summary>
public static class FontStyleTooling
{
    private const string EnumName = LocalizedFontsDef.EnumName;

    public static string GetFilePath(this LocalizedFontsDef definition) =>
        Path.Combine(definition.GeneratedFileDestination, $"{EnumName}.cs");

    /// <summary>
    /// Overwrites an existing file, and the destination folder must already exist. In this template
    /// single braces are literal text and double braces insert a value.
    /// </summary>
    public static void GenerateEnumCode(this LocalizedFontsDef definition) =>
        File.WriteAllText(definition.GetFilePath(), $$"""
            using Korva.Engine.Text;
            using Korva.Loc;

            namespace {{definition.CodeNamespace}};

            public enum {{EnumName}}
            {
            {{definition.GetEnumValuesFromDefinition()}}
            }

            {{GetEnumExtension()}}

            """);

    /// <summary>
    /// Line breaks become spaces because a second line would fall outside the comment and be read
    /// as code; escaping keeps signs such as "&lt;" from breaking its XML. The entries carry their
    /// own four-space indent, as inserted text is not indented again.
    /// </summary>
    public static string GetEnumValuesFromDefinition(this LocalizedFontsDef definition) =>
        string.Join('\n', definition.StyleAssets.Select(style => $"""
                /// <summary>{SecurityElement.Escape(style.Description.ReplaceLineEndings(" "))}</summary>
                {ValidateEnumValue(style.Name)},
            """));

    /// <summary>
    /// Replaces spaces and checks nothing: "Script Large" becomes "Script_Large", and other
    /// characters pass through, so the name must otherwise be a valid identifier.
    /// </summary>
    public static string ValidateEnumValue(string styleName) => styleName.Replace(' ', '_');

    /// <summary>
    /// The generated FontManager names Korva.Loc.FontManager in full, because the short name would
    /// mean the generated class itself.
    /// </summary>
    public static string GetEnumExtension() => $$"""
        public static class TextExtensionsForLocalisation
        {
            public static void SetLocalizedContent(this Label label, {{EnumName}} style) =>
                label.SetFontStyle(style.ToString());

            public static void SetLocalizedContent(this Label label, string key, {{EnumName}} style)
            {
                label.SetLocalizedContent(key);
                label.SetLocalizedContent(style);
            }
        }

        public static class FontManager
        {
            public static StyleFontAsset StyleAssetFor({{EnumName}} style) =>
                Korva.Loc.FontManager.StyleAssetFor(style.ToString());
        }
        """;

    /// <summary>Gives each set that names only known styles the styles which it lacks.</summary>
    public static void SetEnumStylesKeys(this LocalizedFontsDef definition, IEnumerable<LanguageStyleFont> sets)
    {
        foreach (var set in sets.Where(definition.CheckLoadedStyles))
            definition.AddMissingStyles(set);
    }

    /// <summary>Logs each name in the set that is not a style, and tells whether there was none.</summary>
    public static bool CheckLoadedStyles(this LocalizedFontsDef definition, LanguageStyleFont set)
    {
        // Entries with an empty name are passed over, and Except drops repeats, so an unknown name
        // used twice is logged once.
        var unknown = NamesIn(set).Where(name => name != "").Except(definition.Styles()).ToList();
        foreach (var name in unknown)
            EngineLog.Error($"Incoherent style name {name} in {set.LanguageCode} language font");

        return unknown.Count == 0;
    }

    /// <summary>
    /// Appends in the definition's order and removes nothing: with styles A, B and C and a set
    /// holding B, A and C are added, in the regular font and without a material.
    /// </summary>
    public static void AddMissingStyles(this LocalizedFontsDef definition, LanguageStyleFont set) =>
        set.StyleFontAssets.AddRange(definition.Styles().Except(NamesIn(set)).Select(name => new StyleFontAsset(name)));

    private static List<string> NamesIn(LanguageStyleFont set) =>
        [.. set.StyleFontAssets.Select(style => style.StyleName)];
}
