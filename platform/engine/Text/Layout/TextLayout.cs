/*
 * Finds the largest font size at which a shaped text fits its box, and leaves the lines and glyph
 * positions of that size behind. Each size tried is a full arrangement: line ends are found from
 * the glyph advances, then each line is placed below the last and measured. An arrangement
 * overwrites the one before it, so the text must be set before Fit, and Align must follow Fit.
 */
namespace Korva.Engine.Text;

/// <summary>Breaks a shaped text into lines and places its glyphs, from the block's top left corner, y down.</summary>
internal sealed class TextLayout(ShapedText text)
{
    // A box made exactly as large as its text must hold it, whatever rounding did to either.
    private const float Tolerance = 0.01f;
    private const float FontSizePrecision = 0.01f;

    /// <summary>
    /// Set when a line had to end inside a word. Arrange clears it, and Fits rejects the size if it
    /// is set.
    /// </summary>
    private bool _splitsWord;

    public ShapedText Text => text;

    public List<PlacedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out at the largest size in the range at which it fits without splitting a word.</summary>
    public void Fit(float smallest, float largest, in TextBox box)
    {
        // The search measures uncut text, because a text shortened by an ellipsis would seem to
        // fit.
        var whole = box with { Overflow = TextOverflow.Overflow };
        if (smallest >= largest || Fits(largest, whole))
            smallest = largest;

        // Far from zero, floats lie further apart than the precision; the count ends the search there.
        for (var step = 0; step < 32 && largest - smallest > FontSizePrecision; step++)
        {
            // The lower bound is the best size known to fit, or the untested minimum, which is
            // used even if nothing fits. A range of 10 to 40 tries 25 first and ends after 12
            // halvings.
            var middle = (smallest + largest) / 2;
            if (Fits(middle, whole))
                smallest = middle;
            else
                largest = middle;
        }

        // The last size tried may be one that failed, and none was tried with the box's own
        // overflow rule.
        Arrange(smallest, box);
    }

    /// <summary>Moves each line right by a share of the room that it leaves in the given width.</summary>
    public void Align(float width, float share)
    {
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            var shift = (width - line.Width) * share - line.Left;
            Lines[i] = line with { Left = line.Left + shift };
            for (var g = line.First; g < line.End; g++)
                Glyphs[g] = Glyphs[g] with { Pen = Glyphs[g].Pen + new Vector2(shift, 0) };
        }
    }

    /// <summary>The width of the longest line if only line feeds ended lines.</summary>
    public float UnwrappedWidth()
    {
        // Measures at the size of the last arrangement, so the result depends on an earlier Fit.
        var (widest, pen) = (0f, 0f);
        foreach (var glyph in text.Glyphs)
        {
            pen = CharacterOf(glyph) == '\n' ? 0 : pen + glyph.Advance * SizeOf(glyph);
            widest = Math.Max(widest, pen);
        }

        return widest;
    }

    private bool Fits(float fontSize, in TextBox box)
    {
        Arrange(fontSize, box);
        return !_splitsWord && Size.X <= box.Size.X + Tolerance && Size.Y <= box.Size.Y + Tolerance;
    }

    private void Arrange(float fontSize, in TextBox box)
    {
        FontSize = fontSize;
        Glyphs.Clear();
        Lines.Clear();
        _splitsWord = false;
        PlaceLines(box);

        var width = 0f;
        foreach (var line in Lines)
            width = Math.Max(width, line.Width);

        Size = new Vector2(width, Lines[^1].Bottom);
    }

    private void PlaceLines(in TextBox box)
    {
        var cuts = box.Overflow == TextOverflow.Ellipsis;
        var start = 0;
        while (start < text.Glyphs.Count)
        {
            var end = FindLineEnd(start, box.Wrap ? box.Size.X : float.PositiveInfinity);
            PlaceLine(start, end, box.LineSpacing);
            if (cuts && Lines.Count > 1 && Lines[^1].Bottom > box.Size.Y + Tolerance)
            {
                // The line was placed only to learn its bottom. The line above takes the ellipsis;
                // a first line stays even if it is too tall.
                RemoveLastLine();
                EndWithEllipsis(box.Size.X);
                return;
            }

            if (cuts && Lines[^1].Width > box.Size.X + Tolerance)
                EndWithEllipsis(box.Size.X);

            start = end;
        }

        // No glyphs are left for this line, but Arrange needs a last line to read, and a final
        // line feed opens an empty one.
        if (text.Plain is "" or [.., '\n'])
            PlaceLine(start, start, box.LineSpacing);
    }

    /// <summary>
    /// Returns the index after the line's last glyph. If glyphs are 10 wide and the width is 35,
    /// "aaaa" exceeds it at the fourth glyph; with no earlier break, the word is split before that
    /// glyph.
    /// </summary>
    private int FindLineEnd(int start, float width)
    {
        var pen = 0f;
        var lastBreak = start;
        for (var i = start; i < text.Glyphs.Count; i++)
        {
            var glyph = text.Glyphs[i];
            if (CharacterOf(glyph) == '\n')
                return i + 1;

            // Glyphs of one character stay together. A line's first glyph never ends it by width,
            // so PlaceLines always advances.
            var startsCharacter = i > start && glyph.Character != text.Glyphs[i - 1].Character;
            if (startsCharacter && LineBreaks.IsAllowedBefore(text.Plain, glyph.Character))
                lastBreak = i;

            pen += glyph.Advance * SizeOf(glyph);
            if (startsCharacter && pen > width + Tolerance && !LineBreaks.IsBlank(CharacterOf(glyph)))
            {
                _splitsWord |= lastBreak == start;
                return lastBreak == start ? i : lastBreak;
            }
        }

        return text.Glyphs.Count;
    }

    private void PlaceLine(int start, int end, float spacing)
    {
        var (ascent, descent) = ExtentsOf(start, end);
        var top = Lines.Count == 0 ? 0 : Lines[^1].Bottom + (spacing - 1) * (ascent + descent);
        // Blanks at a wrapped end are placed but left out of the width, so they neither widen the
        // block nor shift its alignment.
        var isWrapped = end < text.Glyphs.Count && CharacterOf(text.Glyphs[end - 1]) != '\n';
        var first = Glyphs.Count;
        var pen = new Vector2(0, top + ascent);
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            var placed = new PlacedGlyph(text.Glyphs[i], pen, SizeOf(text.Glyphs[i]));
            Glyphs.Add(placed);
            pen.X = placed.Right;
            if (!isWrapped || !LineBreaks.IsBlank(CharacterOf(placed.Glyph)))
                width = pen.X;
        }

        var firstCharacter = start < end ? text.Glyphs[start].Character : text.Plain.Length;
        Lines.Add(new TextLine(first, Glyphs.Count, firstCharacter, 0, width, top, pen.Y + descent));
    }

    private (float Ascent, float Descent) ExtentsOf(int start, int end)
    {
        if (start == end)
        {
            // An empty line has no glyphs to measure, so the base font gives its height.
            var face = FontLibrary.Open(text.BaseStyle.Font);
            return (face.Ascent * FontSize, face.Descent * FontSize);
        }

        var (ascent, descent) = (0f, 0f);
        for (var i = start; i < end; i++)
        {
            var face = text.MetricsOf(text.Glyphs[i]);
            var size = SizeOf(text.Glyphs[i]);
            ascent = Math.Max(ascent, face.Ascent * size);
            descent = Math.Max(descent, face.Descent * size);
        }

        return (ascent, descent);
    }

    private void RemoveLastLine()
    {
        Glyphs.RemoveRange(Lines[^1].First, Glyphs.Count - Lines[^1].First);
        Lines.RemoveAt(Lines.Count - 1);
    }

    private void EndWithEllipsis(float width)
    {
        var line = Lines[^1];
        var last = Glyphs[^1];
        var ellipsis = last with { Glyph = text.EllipsisLike(last.Glyph) };
        // With a width of 100 and an ellipsis 12 wide, glyphs must end by 88.01. Trailing blanks
        // go too, and if nothing remains the ellipsis stands alone at 0.
        var room = width + Tolerance - ellipsis.Glyph.Advance * ellipsis.Size;
        while (Glyphs.Count > line.First
            && (Glyphs[^1].Right > room || LineBreaks.IsBlank(CharacterOf(Glyphs[^1].Glyph))))
        {
            Glyphs.RemoveAt(Glyphs.Count - 1);
        }

        var x = Glyphs.Count > line.First ? Glyphs[^1].Right : 0;
        Glyphs.Add(ellipsis with { Pen = last.Pen with { X = x } });
        Lines[^1] = line with { End = Glyphs.Count, Width = Glyphs[^1].Right };
    }

    private char CharacterOf(in Glyph glyph) => text.Plain[glyph.Character];

    private float SizeOf(in Glyph glyph) => text.StyleOf(glyph).Size.At(FontSize);
}
