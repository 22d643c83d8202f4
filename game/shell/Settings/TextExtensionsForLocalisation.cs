/*
 * Passes a FontStyle to a label as its member name, so renaming an enum member changes the style
 * name that is looked up.
 */
using Korva.Engine.Text;
using Korva.Loc;

namespace Korva.Lumiva;

/// <summary>Gives labels one of the game's font styles.</summary>
public static class TextExtensionsForLocalisation
{
    public static void SetLocalizedContent(this Label label, FontStyle style) => label.SetFontStyle(style.ToString());

    public static void SetLocalizedContent(this Label label, string key, FontStyle style)
    {
        label.SetLocalizedContent(key);
        label.SetLocalizedContent(style);
    }
}
