namespace Korva.Engine.Text;

/// <summary>The box that a text is laid out in and the rules it follows there. A side may be infinite.</summary>
internal readonly record struct TextBox(Vector2 Size, bool Wrap, float LineSpacing, TextOverflow Overflow);
