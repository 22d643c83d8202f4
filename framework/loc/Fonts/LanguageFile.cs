namespace Korva.Loc;

/// <summary>Says which font set serves a language.</summary>
public sealed record LanguageFile(string LanguageCode)
{
    public string FileId { get; init; } = $"{LocalizedFontsDef.FileName}_{LanguageCode}";
}
