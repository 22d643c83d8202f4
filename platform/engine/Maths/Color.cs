/*
 * Holds a colour as four floats, reads it from hex digits and converts it to and from hue,
 * saturation and value. Both hue conversions split the colour circle into six sectors and wrap
 * with MathUtil.Repeat. The constructor clamps nothing, so callers keep channels in range.
 */
using System.Globalization;

namespace Korva.Engine;

/// <summary>An sRGB colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default value bypasses the constructor's A = 1, so alpha is 0 too.
    /// </summary>
    public static Color Clear => default;

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; anything else gives white and false.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (text.Length is not (4 or 5 or 7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        var bits = text.Length <= 5 ? 4 : 8;
        var full = (1u << bits) - 1;
        // Without alpha digits, a full channel is shifted in below: "#F80" becomes 0xF80F, so
        // alpha is always channel 0.
        if (text.Length is 4 or 7)
            value = value << bits | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int index) => (value >> index * bits & full) / (float)full;
    }

    /// <summary>The opaque colour of a hue, a saturation and a value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Hue 0.5 puts red at sector 2, which loses the whole saturation share, and green and
            // blue at 0 and 4, which lose nothing: cyan.
            var sector = MathUtil.Repeat(offset + hue * 6, 6);
            return value - value * saturation * MathUtil.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    /// <summary>
    /// A t outside 0 to 1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t),
        float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var max = MathF.Max(R, MathF.Max(G, B));
        var spread = max - MathF.Min(R, MathF.Min(G, B));
        // Greys leave here, black included, so neither spread nor max divides by zero below.
        if (spread <= 0)
            return (0, 0, max);

        // Red with more blue than green gives a negative sector, so -0.5 wraps to hue 0.917.
        var sector = max == R ? (G - B) / spread : max == G ? 2 + (B - R) / spread : 4 + (R - G) / spread;
        return (MathUtil.Repeat(sector / 6, 1), spread / max, max);
    }

    public Vector4 ToVector4() => new(R, G, B, A);
}
