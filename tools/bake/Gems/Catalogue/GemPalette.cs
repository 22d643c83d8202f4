using System.Text.Json;

namespace Korva.Tools.Bake.Gems.Catalogue;

/// <summary>The gems of one theme, as its file lists them, and the pack that they are filed under.</summary>
internal sealed record GemPalette(string Pack, string[] GemIds)
{
    private const string DefaultPack = "pellar";

    private static readonly Dictionary<string, string> s_packOfTheme = new()
    {
        ["dawn"] = "ostrel",
        ["desert"] = "ostrelSpecial",
        ["forest"] = "ostrelSpecial",
        ["frost"] = "ruvoWhite",
        ["marble"] = "ruvoWhite",
        ["neon"] = "ruvoBlack",
        ["sea"] = "pellarSpecial",
    };

    /// <summary>The default theme's palette, then those of the other themes by name.</summary>
    public static GemPalette[] LoadAll(string content) =>
    [
        .. Directory.GetFiles(Path.Combine(content, "themes"), "*.json")
            .OrderByDescending(file => Path.GetFileNameWithoutExtension(file) == "default")
            .ThenBy(file => file, StringComparer.Ordinal)
            .Select(Load),
    ];

    private static GemPalette Load(string file)
    {
        using var theme = JsonDocument.Parse(File.ReadAllText(file));
        var gems = theme.RootElement.GetProperty("gems").EnumerateArray().Select(id => id.ToString());
        var pack = s_packOfTheme.GetValueOrDefault(Path.GetFileNameWithoutExtension(file), DefaultPack);
        return new GemPalette(pack, [.. gems]);
    }
}
