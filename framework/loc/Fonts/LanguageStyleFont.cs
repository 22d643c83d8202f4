namespace Korva.Loc;

/// <summary>One language's font and material for every font style.</summary>
public sealed class LanguageStyleFont
{
    public required string LanguageCode { get; init; }

    public List<StyleFontAsset> StyleFontAssets { get; init; } = [];

    public Dictionary<string, StyleFontAsset> ToDictionnary() => StyleFontAssets.ToDictionary(style => style.StyleName);

    /// <summary>Leaves exactly one entry for each style of the definition; of two with one name, the later.</summary>
    public void CheckStyles(LocalizedFontsDef definition)
    {
        var missing = definition.Styles();
        for (var i = StyleFontAssets.Count - 1; i >= 0; i--)
        {
            var name = StyleFontAssets[i].StyleName;
            if (missing.Remove(name))
                continue;

            StyleFontAssets.RemoveAt(i);
            EngineLog.Warning($"Useless style {name} were removed from {LanguageCode} LocalizedFonts file.");
        }

        foreach (var name in missing)
        {
            StyleFontAssets.Add(new StyleFontAsset(name));
            EngineLog.Warning($"Missing style {name} was added to {LanguageCode} LocalizedFonts file.");
        }
    }
}
