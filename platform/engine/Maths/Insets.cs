namespace Korva.Engine;

/// <summary>A distance from each edge of a rectangle: a margin, a padding or a sprite's border.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float all) : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Bottom + Top;

    /// <summary>What is left of the rectangle inside these distances; negative ones grow it.</summary>
    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Horizontal, rect.Height - Vertical);
}
