using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>
/// A baked vector picture and its rasters. Each axis is rasterised at the screen's density times the power of two that
/// covers the size it is drawn at: it is never blown up or shrunk by more than the filter can hide, and an animated
/// scale needs only a few rasters.
/// </summary>
internal sealed class VectorArt : IArt
{
    private const int MinLevel = -4;
    private const int MaxLevel = 4;
    private const int MaxPixels = 4096;

    // A picture that falls between the pixels blurs unless it has more than they. That shows on small art on a coarse
    // screen, where the cure is also cheap.
    private const float Oversampling = 1.3f;
    private const float CoarseDensity = 2;
    private const float SmallArea = 100_000;

    private const float LastingDensity = 2;

    private readonly string _path;
    private readonly Dictionary<(int X, int Y), Texture> _rasters = [];
    private readonly Lazy<SKPicture> _picture;
    private float _density;

    /// <summary>
    /// Reads the header at once. When <paramref name="readsAhead"/>, the picture is read on another thread, so that the
    /// frame that first draws it need not; else, or if that thread has not come to it, by that frame.
    /// </summary>
    public VectorArt(string path, bool readsAhead)
    {
        _path = path;
        _picture = new Lazy<SKPicture>(() => PictureFile.ReadPicture(path), LazyThreadSafetyMode.ExecutionAndPublication);
        (Size, Pivot, Border, _) = PictureFile.ReadHeader(path);
        if (readsAhead)
            ArtReader.Enqueue(() => _ = _picture.Value);
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public Insets Border { get; }

    public Texture Lasting => field ??= Rasterize(Size * LastingDensity);

    public Texture RasterFor(Vector2 pixelsPerUnit, float density)
    {
        if (density != _density)
            DropRasters();
        _density = density;

        var drawn = Size * pixelsPerUnit;
        var isOversampled = density < CoarseDensity && drawn.X * drawn.Y < SmallArea;
        var scale = pixelsPerUnit / density * (isOversampled ? Oversampling : 1);
        var level = (X: LevelOf(scale.X), Y: LevelOf(scale.Y));
        if (_rasters.TryGetValue(level, out var raster) && !raster.IsDisposed)
            return raster;

        return _rasters[level] = Rasterize(Size * density * new Vector2(MathF.Pow(2, level.X), MathF.Pow(2, level.Y)));
    }

    public void DropRasters()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
    }

    private static int LevelOf(float scale) =>
        (int)MathUtil.Clamp(MathF.Ceiling(MathF.Log2(scale / IArt.ToleratedMagnification)), MinLevel, MaxLevel);

    private Texture Rasterize(Vector2 pixels)
    {
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(MaxPixels));
        var bitmap = Bitmaps.Rasterize(_picture.Value, (int)pixels.X, (int)pixels.Y);
        return new Texture(bitmap) { Name = Path.GetFileNameWithoutExtension(_path) };
    }
}
