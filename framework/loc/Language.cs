namespace Korva.Loc;

/// <summary>One entry of the language table.</summary>
/// <param name="Key">The language code, which also names the folder of its texts.</param>
/// <param name="SystemFonts">Device fonts to fall back on, best first: file names without folder or extension.</param>
public sealed record Language(
    string Key, string Label = "", bool IsDefault = false, IReadOnlyList<string>? SystemFonts = null);
