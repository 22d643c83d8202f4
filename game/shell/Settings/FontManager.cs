using Korva.Loc;

namespace Korva.Lumiva;

/// <summary>Finds the font and material that a style of the game has in the current language.</summary>
public static class FontManager
{
    public static StyleFontAsset StyleAssetFor(FontStyle style) => Loc.FontManager.StyleAssetFor(style.ToString());
}
