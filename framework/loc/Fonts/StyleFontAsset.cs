using Korva.Engine.Text;

namespace Korva.Loc;

/// <summary>The font and material of one style in one language. A style given no font gets the regular one.</summary>
public sealed record StyleFontAsset(string StyleName)
{
    public Font LanguageFontAsset { get; init; } = Font.Regular;

    public TextMaterial? LanguageMaterial { get; init; }

    public string FontFileName => LanguageFontAsset.Name;
}
