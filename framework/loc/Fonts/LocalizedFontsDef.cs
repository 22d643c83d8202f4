namespace Korva.Loc;

/// <summary>The game's font styles, and the font set that gives them their look in each language.</summary>
public sealed class LocalizedFontsDef
{
    public const string FileName = "LocalizedFonts";
    public const string EnumName = "FontStyle";

    /// <summary>The namespace of the source file that <see cref="FontStyleTooling"/> writes.</summary>
    public string CodeNamespace { get; init; } = "Korva.Project";

    /// <summary>The folder of that source file.</summary>
    public string GeneratedFileDestination { get; init; } = "";

    public required IReadOnlyList<FontStyleAsset> StyleAssets { get; init; }

    public IReadOnlyList<LanguageFile> LanguageCodes { get; init; } = [];

    /// <summary>The id of the language's font set; empty when the language has none of its own.</summary>
    public string IdFor(string languageCode) =>
        LanguageCodes.FirstOrDefault(file => file.LanguageCode == languageCode)?.FileId ?? "";

    public List<string> Styles() => [.. StyleAssets.Select(style => style.Name)];
}
