/*
 * Reads the layered pictures that GemBaker has written, so it must run after the bake, and draws
 * them at several sizes on a dark ground and a light one. Bake walks the palettes, one row each,
 * and hands every gem to DrawInPalette; gems of the first row also get close-ups. All drawing ends
 * in Draw, which cuts one layer out of the strip.
 */
using Korva.Tools.Bake.Gems.Catalogue;
using Korva.Tools.Bake.Gems.Light;
using SkiaSharp;

namespace Korva.Tools.Bake.Gems;

/// <summary>Lays the baked gems out on one picture, for judging a change of light or colour by eye.</summary>
internal static class ContactSheet
{
    private const int Width = 1560;
    private const int Height = 1360;
    private const int Side = TracedCut.Pixels;

    public static void Bake(string content)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF101840));
        using var paper = new SKPaint { Color = new SKColor(0xFFF0E8DC) };
        // The last two numbers are a width and a height, so the paper runs past the canvas and is
        // clipped at its edges.
        canvas.DrawRect(1020, 790, Width, Height, paper);
        foreach (var (row, palette) in GemPalette.LoadAll(content).Index())
        {
            foreach (var (column, id) in palette.GemIds.Index())
            {
                using var layers = SKImage.FromEncodedData(Path.Combine(content, "bundles", "gems", $"{id}.webp"));
                DrawInPalette(canvas, layers, row, column);
                // LoadAll puts the default theme first, so the close-ups show its gems.
                if (row == 0)
                    DrawCloseUps(canvas, layers, column);
            }
        }

        // GetFullPath needs an absolute content path and throws on a relative one. From
        // /work/content it gives /work/artifacts.
        var folder = Path.GetFullPath("../artifacts", content);
        var path = Path.Combine(folder, "gems.png");
        Directory.CreateDirectory(folder);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path);
    }

    private static void DrawInPalette(SKCanvas canvas, SKImage layers, int row, int column)
    {
        // Row plus column picks the layer, so neighbours show different moments of the turn.
        // Twelve columns fit: the last ends at 986, short of the paper at 1020.
        Draw(canvas, layers, row + column, SKRect.Create(20 + column * 82, 800 + row * 69, 64, 64));
        Draw(canvas, layers, row + column, SKRect.Create(1036 + column * 43, 814 + row * 69, 36, 36));
    }

    private static void DrawCloseUps(SKCanvas canvas, SKImage layers, int column)
    {
        // Six to a row: column 7 lands at x 276, y 260.
        Draw(canvas, layers, 0, SKRect.Create(20 + column % 6 * 256, 10 + column / 6 * 250, 240, 240));
        Draw(canvas, layers, 5, SKRect.Create(column * 130, 520, Side, Side));
        for (var layer = 0; layer < 2; layer++)
            Draw(canvas, layers, layer + 9, SKRect.Create(20 + column * 62, 660 + layer * 62, 56, 56));

        using var grey = new SKPaint();
        // Greyscale without added contrast shows whether gems still differ in brightness alone.
        grey.ColorFilter = SKColorFilter.CreateHighContrast(true, SKHighContrastConfigInvertStyle.NoInvert, 0);
        Draw(canvas, layers, 0, SKRect.Create(860 + column * 50, 700, 32, 32), grey);
    }

    private static void Draw(SKCanvas canvas, SKImage layers, int layer, SKRect target, SKPaint? paint = null)
    {
        // Layers are stacked downwards from the first, and a number past the last wraps round.
        using var image = layers.Subset(SKRectI.Create(0, layer % TracedCut.Layers * Side, Side, Side));
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
