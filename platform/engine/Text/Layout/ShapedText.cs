using System.Text;

namespace Korva.Engine.Text;

/// <summary>
/// A text turned into glyphs. It does not depend on the font size, so many layouts can be tried on it.
/// </summary>
internal sealed class ShapedText
{
    private readonly List<TextSpan> _spans = [];
    private readonly List<FontFace> _faces = [];

    /// <summary>The text without its tags.</summary>
    public string Plain { get; private set; } = "";

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>The style of the text outside all tags.</summary>
    public TextStyle BaseStyle { get; private set; }

    public void Set(string text, TextStyle style, bool richText)
    {
        BaseStyle = style;
        _spans.Clear();
        _faces.Clear();
        Glyphs.Clear();
        if (richText && text.Contains('<'))
        {
            Plain = MarkupParser.Parse(text, style, _spans);
        }
        else
        {
            Plain = text;
            _spans.Add(new TextSpan(0, text.Length, style));
        }

        for (var i = 0; i < _spans.Count; i++)
            ShapeSpan(i);
    }

    public TextStyle StyleOf(in Glyph glyph) => _spans[glyph.Style].Style;

    /// <summary>The font that sets the glyph's line height: a fallback font never changes it.</summary>
    public FontFace MetricsOf(in Glyph glyph) => _faces[glyph.Style];

    /// <summary>An ellipsis in the style of the given glyph.</summary>
    public Glyph EllipsisLike(in Glyph glyph)
    {
        var shaped = new List<Glyph>(1);
        MetricsOf(glyph).Shape("…", 0, 1, glyph.Style, shaped);
        return shaped[0] with { Character = glyph.Character };
    }

    private void ShapeSpan(int index)
    {
        var span = _spans[index];
        var primary = FontLibrary.Open(span.Style.WeightedFont);
        _faces.Add(primary);
        if (span.Sprite is { } sprite)
        {
            Glyphs.Add(new Glyph(null, sprite, span.Start, index, InlineSprites.Advance, Vector2.Zero));
            return;
        }

        for (var start = span.Start; start < span.End;)
            start = ShapeRun(start, span.End, primary, index);
    }

    /// <summary>Shapes the characters that one font can show and returns where they end.</summary>
    private int ShapeRun(int start, int limit, FontFace primary, int style)
    {
        if (char.IsControl(Plain[start]))
        {
            primary.Shape(" ", 0, 1, style, Glyphs);
            var advance = Plain[start] == '\t' ? Glyphs[^1].Advance : 0;
            Glyphs[^1] = Glyphs[^1] with { Character = start, Advance = advance };
            return start + 1;
        }

        var face = FaceAt(start, primary, out var length);
        var end = start + length;
        while (end < limit && !char.IsControl(Plain[end]) && FaceAt(end, primary, out length) == face)
            end += length;

        face.Shape(Plain, start, end - start, style, Glyphs);
        return end;
    }

    private FontFace FaceAt(int index, FontFace primary, out int length)
    {
        Rune.DecodeFromUtf16(Plain.AsSpan(index), out var rune, out length);
        return primary.Has(rune.Value) ? primary : FontLibrary.FallbackFor(rune.Value) ?? primary;
    }
}
