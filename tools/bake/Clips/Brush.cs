using SkiaSharp;

namespace Korva.Tools.Bake.Clips;

/// <summary>The few soft, rounded shapes from which the title cards are painted. Colours are 0xAARRGGBB.</summary>
internal sealed class Brush(SKCanvas canvas, SKTypeface typeface)
{
    public SKCanvas Canvas => canvas;

    /// <summary>Paints around a new origin.</summary>
    public void At(float x, float y, float scale, float degrees, Action paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        paint();
        canvas.Restore();
    }

    public void Slab(SKRect rect, float radius, SKColor top, SKColor bottom, float blur = 0)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = softness };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>A thick, glossy tile around the origin, with its shadow.</summary>
    public void Tile(float width, float height, float radius, SKColor light, SKColor dark, SKColor edge)
    {
        SKRect Face(float drop) => SKRect.Create(-width / 2, drop - height / 2, width, height);
        Slab(Face(20), radius, 0x48100020, 0x48100020, blur: 10);
        Slab(Face(9), radius, edge, edge);
        Slab(Face(0), radius, light, dark);
        Slab(SKRect.Create(12 - width / 2, 7 - height / 2, width - 24, height / 2), radius - 7, 0x60FFFFFF, 0x00FFFFFF);
    }

    /// <summary>A disc whose colours run outwards from a point of light, given in radii from its centre.</summary>
    public void Disc(float x, float y, float radius, SKPoint light, params SKColor[] colors)
    {
        var origin = new SKPoint(x + light.X * radius, y + light.Y * radius);
        using var shader = SKShader.CreateRadialGradient(
            origin, radius * (1 + light.Length), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(x, y, radius, paint);
    }

    public void Glow(float x, float y, float radius, SKColor color) =>
        Disc(x, y, radius, SKPoint.Empty, color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0));

    /// <summary>Fills a shape given as SVG path data.</summary>
    public void Shape(string pathData, SKColor color)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    public void Sparkle(float x, float y, float size) =>
        At(x, y, size, 0, () => Shape("M0-1Q.14-.14 1 0Q.14.14 0 1Q-.14.14-1 0Q-.14-.14 0-1Z", 0xF0FFFFFF));

    /// <summary>Writes a text centred on the origin, with an outline when given a width for one.</summary>
    public void Text(string text, float size, SKColor color, float outline = 0)
    {
        using var font = NewFont(size);
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeJoin = SKStrokeJoin.Round };
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, outline);
        canvas.DrawText(text, 0, font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
    }

    public float WidthOf(string text, float size)
    {
        using var font = NewFont(size);
        return font.MeasureText(text);
    }

    private SKFont NewFont(float size) =>
        new(typeface, size) { Subpixel = true, BaselineSnap = false, Hinting = SKFontHinting.None };
}
