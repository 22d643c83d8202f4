namespace Korva.Engine.Rendering;

/// <summary>
/// The rectangle of a picture, in whole pixels from its bottom left, that holds everything that changed since the
/// last one. It is one rectangle round all the changes: each rectangle would be a pass over the draw list, and a
/// software rasteriser holds on to more memory for every pass than the pixels between the changes cost to draw. A
/// region that grows over most of the picture is given up, as drawing it all is then as cheap.
/// </summary>
internal sealed class ChangedRegion
{
    // Filtered and smoothed pixels reach a little past the geometry that draws them.
    private const float Margin = 2;
    private const float LargestShare = 0.75f;

    private Rect _picture;
    private Vector2 _pixelsPerUnit;
    private Vector2 _viewMin;

    /// <summary>The pixels that changed, empty when none did; null when the whole picture is to be drawn.</summary>
    public Rect? Pixels { get; private set; }

    /// <summary>Starts an empty region of a picture of a size that shows a view of the world.</summary>
    public void Begin(Rect view, (int Width, int Height) size)
    {
        _picture = new Rect(0, 0, size.Width, size.Height);
        _pixelsPerUnit = _picture.Size / view.Size;
        _viewMin = view.Min;
        Pixels = default(Rect);
    }

    /// <summary>Adds a rectangle of the world.</summary>
    public void Add(Rect area)
    {
        if (Pixels is not { } pixels || area.IsEmpty)
            return;

        var (min, max) = ((area.Min - _viewMin) * _pixelsPerUnit, (area.Max - _viewMin) * _pixelsPerUnit);
        var added = Rect.FromMinMax(
            new Vector2(MathF.Floor(min.X) - Margin, MathF.Floor(min.Y) - Margin),
            new Vector2(MathF.Ceiling(max.X) + Margin, MathF.Ceiling(max.Y) + Margin)).Intersect(_picture);
        if (added.IsEmpty)
            return;

        pixels = pixels.IsEmpty ? added : pixels.Union(added);
        Pixels = pixels.Width * pixels.Height > LargestShare * _picture.Width * _picture.Height ? null : pixels;
    }

    /// <summary>Gives the region up for the whole picture.</summary>
    public void AddWhole() => Pixels = null;
}
