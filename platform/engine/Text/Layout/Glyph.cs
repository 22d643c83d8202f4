namespace Korva.Engine.Text;

/// <summary>One shaped glyph or inline sprite. Lengths are in ems.</summary>
/// <param name="Face">The font that holds the glyph; null for an inline sprite.</param>
/// <param name="Id">The glyph's number in its font, or the sprite's index.</param>
/// <param name="Character">The index of its first character in the text without tags.</param>
/// <param name="Style">The index of its style in the shaped text.</param>
internal readonly record struct Glyph(FontFace? Face, int Id, int Character, int Style, float Advance, Vector2 Offset);

/// <summary>A glyph in its place: the pen's position from the text block's top left corner, y down.</summary>
internal readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Pen, float Size)
{
    public float Right => Pen.X + Glyph.Advance * Size;
}

/// <summary>One line of placed glyphs, measured from the text block's top left corner, y down.</summary>
/// <param name="First">The index of its first placed glyph.</param>
/// <param name="End">The index after its last placed glyph.</param>
/// <param name="FirstCharacter">The index of its first character.</param>
/// <param name="Width">Its width without the blanks at which it was wrapped.</param>
internal readonly record struct TextLine(
    int First, int End, int FirstCharacter, float Left, float Width, float Top, float Bottom);
