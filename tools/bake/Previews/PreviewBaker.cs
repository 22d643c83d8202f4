/*
 * Turns each theme's JSON file into one PNG of the same name under art/previews. Bake reads the
 * theme and hands it to Paint, which layers background, tubes and gems from back to front on one
 * canvas. Rasterize renders the SVG art for the first two at its final size, while DrawGem cuts
 * its picture from a ready WebP in bundles/gems, so those must exist before this runs.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Korva.Tools.Bake.Gems.Light;
using SkiaSharp;
using Svg.Skia;

namespace Korva.Tools.Bake.Previews;

/// <summary>
/// Paints the shop's picture of each theme from the theme's own files: the foot of its background, and four of its
/// tubes holding its twelve gems. Baked, because loading all that art would make the shop stutter as it scrolls.
/// </summary>
internal static class PreviewBaker
{
    private const int Width = 792;
    private const int Height = 450;
    private const int Tubes = 4;
    private const int Slots = 3;

    // In the units that tube art is drawn in.
    private const float Cell = 100;
    private const float GemSize = 94;
    private const float TubePitch = 150;

    // Leaves the lowest quarter to the cell's name and price.
    private const float TubeScale = 0.84f;
    /// <summary>
    /// The centre of the lowest gem, in pixels of the finished picture and so not scaled by
    /// TubeScale.
    /// </summary>
    private const float LowestCellY = 268;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Bake(string content)
    {
        var folder = Directory.CreateDirectory(Path.Combine(content, "art", "previews")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(content, "themes"), "*.json"))
        {
            var theme = JsonSerializer.Deserialize(File.ReadAllText(file), ThemeJson.Default.Theme)
                ?? throw new InvalidDataException($"{file} is not a theme.");
            using var image = Paint(content, theme);
            using var png = image.Encode();
            File.WriteAllBytes(Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(file)}.png"), png.ToArray());
        }
    }

    private static SKImage Paint(string content, Theme theme)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var canvas = surface.Canvas;
        // Scaled to fill the width, then set on the bottom edge. Art of 396 by 400 becomes 800
        // high and starts at -350, which cuts off its top.
        using var background = Rasterize(content, theme.Background, size => Width / size.Width);
        canvas.DrawImage(background, 0, Height - background.Height, s_smooth);

        for (var tube = 0; tube < Tubes; tube++)
        {
            // Centres the row of tubes: they stand 150 * 0.84 = 126 pixels apart, at 207, 333, 459
            // and 585.
            var x = MathF.Round(Width / 2f + (tube - (Tubes - 1) / 2f) * TubePitch * TubeScale);
            DrawTube(canvas, content, theme, x);
            // Gems are listed row by row from the top, but CellY counts up from the bottom, hence
            // the flipped slot. Tube 1 takes gems 1, 5 and 9; a list shorter than twelve throws.
            for (var slot = 0; slot < Slots; slot++)
                DrawGem(canvas, content, theme.Gems[tube + slot * Tubes], x, CellY(Slots - 1 - slot));
        }

        return surface.Snapshot();
    }

    /// <summary>
    /// Rounding the step keeps cells on whole pixels: slots 0, 1 and 2 lie at 268, 184 and 100.
    /// </summary>
    private static float CellY(int slot) => LowestCellY - slot * MathF.Round(Cell * TubeScale);

    private static void DrawTube(SKCanvas canvas, string content, Theme theme, float x)
    {
        using var tint = new SKPaint();
        // Modulate multiplies the art's colours by the tint, so white parts take on the tint and
        // black ones stay black.
        tint.ColorFilter = SKColorFilter.CreateBlendMode(SKColor.Parse(theme.TubeTint), SKBlendMode.Modulate);
        // Pieces meet at cell centres: the bottom hangs down from the lowest one, and each other
        // piece stands on its own slot's centre.
        DrawPiece("bottom-1", CellY(0), hangs: true);
        for (var slot = 0; slot < Slots; slot++)
            DrawPiece(slot < Slots - 1 ? "middle-1" : "top-1", CellY(slot), hangs: false);

        void DrawPiece(string name, float y, bool hangs)
        {
            using var piece = Rasterize(content, $"{theme.Tubes}/{name}", _ => TubeScale);
            canvas.DrawImage(piece, x - piece.Width / 2f, hangs ? y : y - piece.Height, s_smooth, tint);
        }
    }

    private static void DrawGem(SKCanvas canvas, string content, string gemId, float x, float y)
    {
        const float Side = GemSize * TubeScale;
        using var layers = SKImage.FromEncodedData(Path.Combine(content, "bundles", "gems", $"{gemId}.webp"));
        // The crop starts at the top left corner, so it takes the first layer alone.
        using var first = layers.Subset(SKRectI.Create(TracedCut.Pixels, TracedCut.Pixels));
        canvas.DrawImage(first, SKRect.Create(x - Side / 2, y - Side / 2, Side, Side), s_smooth);
    }

    private static SKImage Rasterize(string content, string sprite, Func<SKSize, float> scaleFor)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(content, "art", $"{sprite}.svg"))
            ?? throw new InvalidDataException($"'{sprite}' is not a picture.");
        var size = picture.CullRect.Size;
        var scale = scaleFor(size);
        var pixels = new SKImageInfo((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
        using var surface = SKSurface.Create(pixels);
        // Uses the rounded size instead of the plain scale, so the art fills its bitmap exactly. A
        // height of 33 at 0.84 gives 27.72, rounded to 28, and is drawn at 28 / 33.
        surface.Canvas.Scale(pixels.Width / size.Width, pixels.Height / size.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    /// <summary>
    /// Background and Tubes are paths below the art folder, without the .svg ending; Tubes names a
    /// folder of pieces.
    /// </summary>
    internal sealed record Theme(string Background, string Tubes, string TubeTint, string[] Gems);
}

/// <summary>The serializer's code for the themes' files, made at build time with the web's defaults.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(PreviewBaker.Theme))]
internal sealed partial class ThemeJson : JsonSerializerContext;
