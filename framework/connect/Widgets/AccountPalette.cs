/*
 * Keeps the shared colours as hex values and builds both button styles through Button, which
 * localizes the text key, so callers pass a key and not finished text.
 */
using Korva.Loc;
using Korva.UI;

namespace Korva.Connect;

/// <summary>The colours that several account screens share, and the two styles of their buttons.</summary>
internal static class AccountPalette
{
    public static Color Heading => Color.Hex(0x5F5F5F);
    public static Color Body => Color.Hex(0x757575);
    public static Color Green => Color.Hex(0x3EA463);
    public static Color Red => Color.Hex(0xFA246E);

    /// <summary>
    /// Green is the lower end of this gradient, whereas Red is the upper end of the red one.
    /// </summary>
    public static ButtonStyleData GreenButton(string textKey) => Button(textKey, Color.Hex(0x72D997), Green);

    public static ButtonStyleData RedButton(string textKey) => Button(textKey, Red, Color.Hex(0xC10043));

    public static ButtonStyleData Button(string textKey, Color top, Color bottom) =>
        new() { Text = textKey.Localized(), TopGradient = top, BottomGradient = bottom };
}
