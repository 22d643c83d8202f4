using Korva.Engine.Rendering;

namespace Korva.Engine.Text;

/// <summary>
/// Draws a laid-out text: all shadows, then all outlines, then the letters, so that none covers a neighbour.
/// </summary>
/// <param name="toWorld">From the text block's top left corner, y up.</param>
/// <param name="color">The colour outside colour tags. Its alpha fades everything.</param>
internal readonly struct TextPainter(DrawList list, TextLayout layout, Matrix3x2 toWorld, Color color)
{
    private const float UnderlineDepth = 0.17f;
    private const float UnderlineThickness = 0.07f;

    private readonly GlyphAtlas _atlas = Host.State<GlyphAtlas>();
    private readonly float _pixelScale = Math.Max(list.PixelScale(toWorld).X, list.PixelScale(toWorld).Y);

    public void Paint()
    {
        foreach (var placed in layout.Glyphs)
            PaintShadow(placed, layout.Text.StyleOf(placed.Glyph));
        foreach (var placed in layout.Glyphs)
            PaintOutline(placed, layout.Text.StyleOf(placed.Glyph));
        foreach (var placed in layout.Glyphs)
            PaintLetter(placed, layout.Text.StyleOf(placed.Glyph));
        foreach (var line in layout.Lines)
            PaintUnderlines(line);
    }

    private void PaintShadow(in PlacedGlyph placed, in TextStyle style)
    {
        if (style.Material is not { ShadowColor.A: > 0 } material)
            return;

        var ink = InkOf(style);
        var brightness = material.OutlineWidth > 0 ? 1 : 0.3f * ink.R + 0.59f * ink.G + 0.11f * ink.B;
        var shade = Faded(material.ShadowColor, ink.A * brightness * brightness);
        PaintGlyph(placed, shade, material.OutlineWidth, material.ShadowBlur, material.ShadowOffset);
    }

    private void PaintOutline(in PlacedGlyph placed, in TextStyle style)
    {
        if (style.Material is not { OutlineWidth: > 0 } material)
            return;

        // The outline is solid under the letter, and would show through it if both faded alike.
        var alpha = InkOf(style).A;
        PaintGlyph(placed, Faded(material.OutlineColor, alpha * alpha), material.OutlineWidth);
    }

    private void PaintLetter(in PlacedGlyph placed, in TextStyle style)
    {
        if (placed.Glyph.Face is not null)
        {
            PaintGlyph(placed, InkOf(style));
            return;
        }

        var sprite = InlineSprites.Get(placed.Glyph.Id);
        list.AddSprite(sprite, Place(InlineSprites.Bounds, placed), toWorld, Faded(Color.White, color.A));
    }

    private void PaintUnderlines(in TextLine line)
    {
        for (var i = line.First; i < line.End; i++)
        {
            var placed = layout.Glyphs[i];
            var style = layout.Text.StyleOf(placed.Glyph);
            if (!style.Underline || placed.Pen.X >= line.Left + line.Width)
                continue;

            var bar = Place(new Rect(0, -UnderlineDepth, placed.Glyph.Advance, UnderlineThickness), placed);
            // A bar of whole pixels is equally thick wherever it falls between them.
            var thickness = Math.Max(1, MathF.Round(bar.Height * _pixelScale)) / _pixelScale;
            list.AddQuad(bar with { Height = thickness }, Texture.WholeUv, toWorld, InkOf(style));
        }
    }

    private void PaintGlyph(
        in PlacedGlyph placed, Color ink, float spread = 0, float blur = 0, Vector2 offset = default)
    {
        if (placed.Glyph.Face is not { } face || ink.A <= 0)
            return;

        var rasterSize = GlyphAtlas.RasterSizeFor(placed.Size * _pixelScale);
        var image = _atlas.ImageOf(new GlyphKey(face, placed.Glyph.Id, rasterSize, spread, blur));
        if (image.Page is not null)
            list.AddQuad(Place(image.Bounds, placed, offset + placed.Glyph.Offset), image.Uv, toWorld, ink, image.Page);
    }

    private Color InkOf(in TextStyle style) => style.Color is { } tagged ? Faded(tagged, color.A) : color;

    private static Color Faded(Color ink, float alpha) => ink with { A = ink.A * alpha };

    private static Rect Place(Rect ems, in PlacedGlyph placed, Vector2 offset = default) =>
        new(new Vector2(placed.Pen.X, -placed.Pen.Y) + (ems.Min + offset) * placed.Size, ems.Size * placed.Size);
}
