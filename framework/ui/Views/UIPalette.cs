namespace Korva.UI;

/// <summary>The colours that the templates share: deep blue velvet, pale type and warm gold.</summary>
public static class UIPalette
{
    public static Color Night => Color.Hex(0x0C1233);
    public static Color Velvet => Color.Hex(0x1B2560);
    public static Color Rim => Color.Hex(0x4556A8);
    public static Color Mist => Color.Hex(0xB4C0F0);
    public static Color Ivory => Color.Hex(0xFFF8EA);
    public static Color Gold => Color.Hex(0xFFC94D);
}
