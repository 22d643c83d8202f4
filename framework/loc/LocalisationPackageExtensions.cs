using System.Text.RegularExpressions;
using Korva.Engine.Text;

namespace Korva.Loc;

/// <summary>The shortcuts with which views turn keys into texts and give their labels a font style.</summary>
public static partial class LocalisationPackageExtensions
{
    public static OrderedDictionary<string, TagEntry> TagsDic => Host.State<State>().Tags;

    [GeneratedRegex(@"< *fontstyle *= *([a-zA-Z0-9_\-]*) *>")]
    private static partial Regex FontstyleRegex { get; }

    /// <summary>The key's text, formatted with the arguments; a leading integer chooses the plural variant.</summary>
    public static string Localized(this string? key, params object?[] args) =>
        string.IsNullOrEmpty(key) ? "" : LocalizationManager.Localize(key, args);

    public static string Localized(this string? key, bool interpretTag) =>
        interpretTag ? key.Localized().Analyze() : key.Localized();

    public static void SetLocalizedContent(this Label label, string? key) => label.Text = key.Localized();

    public static void SetFontStyle(this Label label, string styleName)
    {
        var style = FontManager.StyleAssetFor(styleName);
        label.Font = style.LanguageFontAsset;
        label.Material = style.LanguageMaterial ?? label.Material;
    }

    /// <summary>Expands the tag groups and then the font-style tags into tags that a label understands.</summary>
    public static string Analyze(this string text)
    {
        foreach (var (key, entry) in TagsDic)
            text = text.Replace($"<{key}>", entry.LeftTags()).Replace($"</{key}>", entry.RightTags());

        return text.AnalyzeFontStyle();
    }

    public static string AnalyzeFontStyle(this string text) => FontstyleRegex
        .Replace(text, match => GetTagForFontStyle(match.Groups[1].Value))
        .Replace("</fontstyle>", "</font>");

    public static string GetTagForFontStyle(string styleName)
    {
        var style = FontManager.StyleAssetFor(styleName);
        return style.LanguageMaterial is { } material
            ? $"<font=\"{style.LanguageFontAsset.Name}\" material=\"{material.Name}\">"
            : $"<font=\"{style.LanguageFontAsset.Name}\">";
    }

    public static string WithLocalizedSigularOrPluralKey(this string term, int value) =>
        value > 1 ? $"{term}.plural" : $"{term}.singular";

    private sealed class State
    {
        public OrderedDictionary<string, TagEntry> Tags { get; } = Loc.Tags.TagDefinition.ToDictionary();
    }
}
