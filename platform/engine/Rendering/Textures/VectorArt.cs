using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>
/// A baked vector picture and its rasters. Each axis is rasterised at the screen's density times the power of two that
/// covers the size it is drawn at: it is never blown up or shrunk by more than the filter can hide, and an animated
/// scale needs only a few rasters. The picture is not kept once a raster is made from it, but read from its file again
/// for the next: few are made after the first, and a read takes a fraction of a millisecond.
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
    private readonly bool _readsAhead;
    private readonly Dictionary<(int X, int Y), Texture> _rasters = [];
    private readonly Dictionary<(int X, int Y), BitmapReading> _readings = [];
    private readonly Lock _pictureGate = new();
    private SKPicture? _picture;
    private int _pictureUsers;
    private bool _hasRasterized;
    private float _density;
    private bool _isLetGo;
    private Texture? _blank;

    /// <summary>
    /// Reads the header at once. When <paramref name="readsAhead"/>, the picture is read on another thread, so that the
    /// frame that first draws it need not; else, or if that thread has not come to it, by that frame.
    /// </summary>
    public VectorArt(string path, bool readsAhead)
    {
        (_path, _readsAhead) = (path, readsAhead);
        (Size, Pivot, Border, _) = PictureFile.ReadHeader(path);
        if (readsAhead)
            ArtReader.Enqueue(ReadAhead);
    }

    /// <summary>The full path of the file.</summary>
    public string FilePath => _path;

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    public Insets Border { get; }

    public Texture Lasting => field ??= Rasterize(Size * LastingDensity);

    /// <summary>
    /// Once the art has been let go, where it reads ahead and every frame is shown, a raster is made again on the art
    /// thread, so that no frame waits for it: the picture draws nothing until a frame after it is there.
    /// </summary>
    public Texture RasterFor(Vector2 pixelsPerUnit, float density)
    {
        if (density != _density)
        {
            DisposeRasters();
            _readings.Clear();
        }

        _density = density;

        var drawn = Size * pixelsPerUnit;
        var isOversampled = density < CoarseDensity && drawn.X * drawn.Y < SmallArea;
        var scale = pixelsPerUnit / density * (isOversampled ? Oversampling : 1);
        var level = (X: LevelOf(scale.X), Y: LevelOf(scale.Y));
        if (_rasters.TryGetValue(level, out var raster) && !raster.IsDisposed)
            return raster;

        var pixels = Size * density * new Vector2(MathF.Pow(2, level.X), MathF.Pow(2, level.Y));
        return _isLetGo && Graphics.IsPresenting
            ? TakeRasterized(level, pixels) ?? (_blank ??= new Texture(1, 1) { Name = "Rasterizing" })
            : _rasters[level] = Rasterize(pixels);
    }

    public void DropRasters()
    {
        DisposeRasters();
        _isLetGo = _readsAhead;
    }

    private void DisposeRasters()
    {
        foreach (var raster in _rasters.Values)
            raster.Dispose();
        _rasters.Clear();
    }

    /// <summary>The raster once the art thread has made it; until then null, and the making is under way.</summary>
    private Texture? TakeRasterized((int X, int Y) level, Vector2 pixels)
    {
        // The frame that starts it never has it, however quick the art thread is.
        if (!_readings.TryGetValue(level, out var reading))
        {
            _readings[level] = BitmapReading.Start(() => RasterizeBitmap(pixels));
            return null;
        }

        if (!reading.IsDone)
            return null;

        _readings.Remove(level);
        // A failure is reported where the picture is drawn, as if it had been rasterised there.
        return _rasters[level] = ToTexture(reading.Bitmap ?? RasterizeBitmap(pixels));
    }

    private static int LevelOf(float scale) =>
        (int)MathUtil.Clamp(MathF.Ceiling(MathF.Log2(scale / IArt.ToleratedMagnification)), MinLevel, MaxLevel);

    private Texture Rasterize(Vector2 pixels) => ToTexture(RasterizeBitmap(pixels));

    private SKBitmap RasterizeBitmap(Vector2 pixels)
    {
        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(MaxPixels));
        var picture = TakePicture();
        try
        {
            return Bitmaps.Rasterize(picture, (int)pixels.X, (int)pixels.Y);
        }
        finally
        {
            PutPictureBack();
        }
    }

    /// <summary>Reads the picture for the first raster, which then need not wait for the file; too late, it reads nothing.</summary>
    private void ReadAhead()
    {
        lock (_pictureGate)
        {
            if (!_hasRasterized)
                _picture ??= PictureFile.ReadPicture(_path);
        }
    }

    /// <summary>The picture, read if no thread has it, for one raster; the main thread and the art thread may share it.</summary>
    private SKPicture TakePicture()
    {
        lock (_pictureGate)
        {
            var picture = _picture ??= PictureFile.ReadPicture(_path);
            (_pictureUsers, _hasRasterized) = (_pictureUsers + 1, true);
            return picture;
        }
    }

    /// <summary>Lets the picture go once no raster is being made from it.</summary>
    private void PutPictureBack()
    {
        lock (_pictureGate)
        {
            if (--_pictureUsers > 0)
                return;

            _picture?.Dispose();
            _picture = null;
        }
    }

    private Texture ToTexture(SKBitmap bitmap) => new(bitmap) { Name = Path.GetFileNameWithoutExtension(_path) };
}
