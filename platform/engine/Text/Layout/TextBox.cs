namespace Korva.Engine.Text;

/// <summary>The box that a text is laid out in and the rules it follows there. A side may be infinite.</summary>
internal readonly record struct TextBox(Vector2 Size, bool Wrap, float LineSpacing, TextOverflow Overflow)
{
    // Every label compares its box in every frame. The generated comparison goes through the enum's default comparer,
    // which boxes both values in code compiled ahead of time.
    public bool Equals(TextBox other) =>
        Size == other.Size && Wrap == other.Wrap && LineSpacing.Equals(other.LineSpacing) && Overflow == other.Overflow;

    public override int GetHashCode() => HashCode.Combine(Size, Wrap, LineSpacing, (int)Overflow);
}
