using Korva.Engine.Rendering;
using Korva.Engine.Timing;
using SkiaSharp;

namespace Korva.Engine.Text;

/// <summary>
/// The pictures of all glyphs drawn so far, packed into pages. They are rasterised at a few sizes only, half an
/// octave apart and larger than they are shown, so a label stays sharp at any scale and a tween adds next to nothing.
/// A page starts at a quarter of its full height and doubles, taking what it holds along, when it fills: most games
/// never need more than a part of one.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024;
    private const int SmallestPageHeight = PageSize / 4;
    private const float SmallestRaster = 16;
    private const float LargestRaster = 256;
    private const float Oversampling = 1.5f;

    // Small letters gain much from being oversampled; large ones would only take up room.
    private const float OversampledUpTo = 64;

    private readonly Dictionary<GlyphKey, Place> _places = [];
    private readonly List<Texture> _pages = [];

    // What was drawn from a page before it grew still draws from it until the end of its frame.
    private readonly Queue<(Texture Page, int Frame)> _outgrown = [];
    private (int X, int Y) _cursor;
    private int _rowHeight;

    /// <summary>The size at which to rasterise a glyph whose em covers that many real pixels.</summary>
    public static int RasterSizeFor(float pixels)
    {
        var wanted = Math.Max(pixels, Math.Min(pixels * Oversampling, OversampledUpTo));
        var halfOctaves = MathF.Ceiling(2 * MathF.Log2(Math.Clamp(wanted, SmallestRaster, LargestRaster)));
        return (int)MathF.Round(MathF.Pow(2, halfOctaves / 2));
    }

    public GlyphImage ImageOf(in GlyphKey key)
    {
        if (_outgrown.Count > 0)
            DisposeOutgrown();
        if (!_places.TryGetValue(key, out var place))
            _places[key] = place = Rasterise(key);
        if (place.Area.IsEmpty)
            return default;

        var page = _pages[place.Page];
        var (area, pageSize) = (place.Area, new Vector2(page.Width, page.Height));
        var uv = new Rect(new Vector2(area.Left, area.Top) / pageSize, new Vector2(area.Width, area.Height) / pageSize);
        return new GlyphImage(page, place.Bounds, uv);
    }

    public void Dispose()
    {
        foreach (var page in _pages)
            page.Dispose();
        while (_outgrown.TryDequeue(out var outgrown))
            outgrown.Page.Dispose();
    }

    private Place Rasterise(in GlyphKey key)
    {
        using var path = key.Face.OutlineOf(key.Id);
        if (path is null || path.IsEmpty)
            return default;

        // Turned y up, the glyph's first row is its bottom one, as in a texture.
        float size = key.RasterSize;
        path.Transform(SKMatrix.CreateScale(size / FontFace.OutlineSize, -size / FontFace.OutlineSize));
        var margin = (key.Spread + 3 * key.Blur) * size + 1;
        var area = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, margin, margin), outwards: true);
        if (area.Width > PageSize || area.Height > PageSize)
            return default;

        var (x, y) = Reserve(area.Width, area.Height);
        Paint(path, area, key, _pages[^1], x, y);
        return new Place(
            _pages.Count - 1,
            new Rect(new Vector2(area.Left, area.Top) / size, new Vector2(area.Width, area.Height) / size),
            SKRectI.Create(x, y, area.Width, area.Height));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        if (_cursor.X + width > PageSize)
            (_cursor, _rowHeight) = ((0, _cursor.Y + _rowHeight), 0);

        if (_pages.Count == 0 || _cursor.Y + height > PageSize)
        {
            _pages.Add(NewPage(HeightFor(height)));
            (_cursor, _rowHeight) = ((0, 0), 0);
        }
        else if (_cursor.Y + height > _pages[^1].Height)
            _pages[^1] = Grown(_pages[^1], HeightFor(_cursor.Y + height));

        var place = _cursor;
        _cursor.X += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return place;
    }

    /// <summary>The least height, doubling from the smallest, that has that many rows.</summary>
    private static int HeightFor(int rows)
    {
        var height = SmallestPageHeight;
        while (height < rows)
            height *= 2;
        return height;
    }

    private static Texture NewPage(int height) => new(PageSize, height, TextureFormat.Alpha) { Name = "Glyphs" };

    private Texture Grown(Texture page, int height)
    {
        var grown = NewPage(height);
        page.Pixels.CopyTo(grown.Pixels);
        grown.MarkDirty();
        _outgrown.Enqueue((page, Clock.FrameCount));
        return grown;
    }

    private void DisposeOutgrown()
    {
        while (_outgrown.TryPeek(out var outgrown) && outgrown.Frame < Clock.FrameCount)
            _outgrown.Dequeue().Page.Dispose();
    }

    private static void Paint(SKPath path, SKRectI area, in GlyphKey key, Texture page, int x, int y)
    {
        using var blur = key.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key.Blur * key.RasterSize) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = key.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * key.Spread * key.RasterSize,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur,
        };
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPath(path, paint);

        var pixels = bitmap.GetPixelSpan();
        for (var row = 0; row < area.Height; row++)
            pixels.Slice(row * bitmap.RowBytes, area.Width).CopyTo(page.Pixels[((y + row) * PageSize + x)..]);
        page.MarkDirty(y, area.Height);
    }

    /// <summary>Where a glyph's picture lies around the pen in ems, and in pixels of which page.</summary>
    private readonly record struct Place(int Page, Rect Bounds, SKRectI Area);
}
