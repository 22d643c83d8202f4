namespace Korva.Engine.Rendering;

/// <summary>
/// The few rectangles of a picture, in whole pixels from its bottom left, that hold everything that changed since the
/// last one. Rectangles that lie close are joined, since each one costs a pass over the draw list; a region that grows
/// over most of the picture is given up, as drawing it all is then as cheap.
/// </summary>
internal sealed class ChangedRegion
{
    // Filtered and smoothed pixels reach a little past the geometry that draws them.
    private const float Margin = 2;
    private const int MostRects = 4;
    private const float LargestShare = 0.75f;

    private readonly List<Rect> _rects = [];
    private Rect _picture;
    private Vector2 _pixelsPerUnit;
    private Vector2 _viewMin;

    /// <summary>The rectangles, none of them empty; empty when the whole picture is to be drawn.</summary>
    public IReadOnlyList<Rect> Rects => _rects;

    /// <summary>Whether the whole picture is to be drawn.</summary>
    public bool IsWhole { get; private set; }

    /// <summary>Starts an empty region of a picture of a size that shows a view of the world.</summary>
    public void Begin(Rect view, (int Width, int Height) size)
    {
        _rects.Clear();
        IsWhole = false;
        _picture = new Rect(0, 0, size.Width, size.Height);
        _pixelsPerUnit = _picture.Size / view.Size;
        _viewMin = view.Min;
    }

    /// <summary>Adds a rectangle of the world.</summary>
    public void Add(Rect area)
    {
        if (IsWhole || area.IsEmpty)
            return;

        var (min, max) = ((area.Min - _viewMin) * _pixelsPerUnit, (area.Max - _viewMin) * _pixelsPerUnit);
        var pixels = Rect.FromMinMax(
            new Vector2(MathF.Floor(min.X) - Margin, MathF.Floor(min.Y) - Margin),
            new Vector2(MathF.Ceiling(max.X) + Margin, MathF.Ceiling(max.Y) + Margin)).Intersect(_picture);
        if (!pixels.IsEmpty)
            Join(pixels);
    }

    /// <summary>Gives the region up for the whole picture.</summary>
    public void AddWhole()
    {
        _rects.Clear();
        IsWhole = true;
    }

    /// <summary>Joins the rectangles down to the few that are drawn, or gives the region up where it is most of the picture.</summary>
    public void End()
    {
        while (_rects.Count > MostRects)
            JoinCheapestPair();

        var area = 0f;
        foreach (var rect in _rects)
            area += rect.Width * rect.Height;
        if (area > LargestShare * _picture.Width * _picture.Height)
            AddWhole();
    }

    // A rectangle that overlaps another is joined to it, and the union again to any that it then overlaps.
    private void Join(Rect rect)
    {
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            if (!Touch(_rects[i], rect))
                continue;

            rect = rect.Union(_rects[i]);
            _rects.RemoveAt(i);
            i = _rects.Count;
        }

        _rects.Add(rect);
    }

    private static bool Touch(Rect one, Rect other) =>
        one.Left <= other.Right && other.Left <= one.Right && one.Bottom <= other.Top && other.Bottom <= one.Top;

    // The pair whose union adds the least area that neither of them holds.
    private void JoinCheapestPair()
    {
        var (best, bestWaste) = ((0, 1), float.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
        {
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var waste = AreaOf(_rects[i].Union(_rects[j])) - AreaOf(_rects[i]) - AreaOf(_rects[j]);
                if (waste < bestWaste)
                    (best, bestWaste) = ((i, j), waste);
            }
        }

        var joined = _rects[best.Item1].Union(_rects[best.Item2]);
        _rects.RemoveAt(best.Item2);
        _rects.RemoveAt(best.Item1);
        Join(joined);
    }

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;
}
