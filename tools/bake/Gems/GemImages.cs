using Korva.Tools.Bake.Gems.Catalogue;
using Korva.Tools.Bake.Gems.Geometry;
using Korva.Tools.Bake.Gems.Light;
using SkiaSharp;

namespace Korva.Tools.Bake.Gems;

/// <summary>Paints a gem's pictures and encodes them as WebP.</summary>
internal static class GemImages
{
    private const int Side = TracedCut.Pixels;
    private const int Lossless = 100;

    /// <summary>All layers in one column, the first on top.</summary>
    public static byte[] Layers(BakedGem gem) => Encode(Side, Side * TracedCut.Layers, quality: 76, (x, y) =>
    {
        var shade = gem.Cut.Shades[y / Side][y % Side * Side + x];
        return new Vector4(gem.Pigment.Paint(shade), shade.Coverage);
    });

    /// <summary>A soft shadow, two units to the pixel, with the stone's colour where light has come through.</summary>
    public static byte[] Shadow(BakedGem gem)
    {
        const int side = 42;
        const float reach = 2f * side / GemDatabase.ReferenceSize;
        return Encode(side, side, Lossless, (x, y) =>
        {
            var depth = Polygons.Depth(gem.Cut.Cut.Girdle, TracedCut.PointAt(x, y, side) * reach);
            var colour = gem.Pigment.At(0.1f) * float.Lerp(0.35f, 1.2f, Curves.Smooth(-0.1f, 0.25f, depth));
            return new Vector4(Vector3.Min(colour, Vector3.One), 0.46f * Curves.Smooth(-0.14f, 0.16f, depth));
        });
    }

    /// <summary>The cut's crown pressed into whatever lies behind: only its lights and shadows.</summary>
    public static byte[] Emboss(Cut cut)
    {
        const int side = 2 * GemDatabase.ReferenceSize;
        return Encode(side, side, Lossless, (x, y) =>
        {
            var point = TracedCut.PointAt(x, y, side);
            if (cut.Hit(new Vector3(point, 2), -Vector3.UnitZ, fromInside: false).Facet is not { } facet)
                return Vector4.Zero;
            var light = -Vector2.Dot(facet.Normal.AsVector2(), Studio.Key) - 0.2f;
            var coverage = Curves.Smooth(0, 0.02f, Polygons.Depth(cut.Girdle, point));
            return new Vector4(new Vector3(light > 0 ? 1 : 0), (0.06f + 0.55f * MathF.Abs(light)) * coverage);
        });
    }

    /// <summary>A white star of four long rays and four short ones, in a halo.</summary>
    public static byte[] Sparkle() => Encode(Side, Side, Lossless, (x, y) =>
    {
        var point = TracedCut.PointAt(x, y, Side);
        var diagonal = new Vector2(point.X + point.Y, point.X - point.Y) / MathF.Sqrt(2);
        var glow = Rays(point, 1) + 0.6f * Rays(diagonal, 0.45f) + 0.6f * Curves.Bell(point.Length(), 0.24f);
        return new Vector4(Vector3.One, MathF.Min(glow, 1));
    });

    private static float Rays(Vector2 point, float length)
    {
        var offset = Vector2.Abs(point);
        var left = MathF.Max(1 - MathF.Max(offset.X, offset.Y) / length, 0);
        var width = 0.012f + 0.1f * length * left * left * left;
        return 1.5f * MathF.Pow(left, 0.8f) * Curves.Bell(MathF.Min(offset.X, offset.Y), width);
    }

    /// <param name="paint">The colour, with straight alpha, at a column and a row counted from the top.</param>
    private static byte[] Encode(int width, int height, int quality, Func<int, int, Vector4> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < width * height; i++)
        {
            var colour = paint(i % width, i / width) * 255;
            for (var channel = 0; channel < 4; channel++)
                bytes[4 * i + channel] = (byte)MathF.Round(colour[channel]);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Webp, quality);
        return data.ToArray();
    }
}
