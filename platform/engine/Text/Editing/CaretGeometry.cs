namespace Korva.Engine.Text;

/// <summary>
/// Converts between places in a text and places in its layout, measured from its top left corner, y down.
/// </summary>
internal static class CaretGeometry
{
    public static int LineOf(this TextLayout layout, int index)
    {
        var line = layout.Lines.Count - 1;
        while (line > 0 && layout.Lines[line].FirstCharacter > index)
            line--;
        return line;
    }

    public static int LineAt(this TextLayout layout, float y)
    {
        var line = 0;
        while (line < layout.Lines.Count - 1 && layout.Lines[line].Bottom < y)
            line++;
        return line;
    }

    /// <summary>The last place for a caret in the line: before the blank or line feed that ends it, if any.</summary>
    public static int EndOf(this TextLayout layout, int line) => line == layout.Lines.Count - 1
        ? layout.Text.Plain.Length
        : layout.Lines[line + 1].FirstCharacter - 1;

    /// <summary>
    /// How far right in the line the character stands; an index beyond the line gives its nearer end.
    /// </summary>
    public static float XOf(this TextLayout layout, int line, int index)
    {
        var (first, end) = (layout.Lines[line].First, layout.Lines[line].End);
        for (var i = first; i < end; i++)
        {
            if (layout.Glyphs[i].Glyph.Character >= index)
                return layout.Glyphs[i].Pen.X;
        }

        return end > first ? layout.Glyphs[end - 1].Right : layout.Lines[line].Left;
    }

    /// <summary>The place for a caret in the line that is nearest to x.</summary>
    public static int IndexNear(this TextLayout layout, int line, float x)
    {
        for (var i = layout.Lines[line].First; i < layout.Lines[line].End; i++)
        {
            var placed = layout.Glyphs[i];
            if (x < (placed.Pen.X + placed.Right) / 2)
                return placed.Glyph.Character;
        }

        return layout.EndOf(line);
    }
}
