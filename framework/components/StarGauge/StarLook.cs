using Korva.Engine.Rendering;

namespace Korva.Components.StarGauge;

/// <summary>The kit's gold star: a picture in greys, the two colours it is painted with, and its dark socket.</summary>
public static class StarLook
{
    public static Sprite Foreground => Sprite.Load("components/star");
    public static Sprite Background => Sprite.Load("components/star-socket");
    public static Color Top => Color.Hex(0xFFEE96);
    public static Color Bottom => Color.Hex(0xF2930D);
}
