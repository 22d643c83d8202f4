using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>
/// Pixels in memory, which the device copies when it first draws them and again after they are marked dirty. The
/// first row is the bottom one: uv (0, 0) is the bottom-left corner.
/// </summary>
public class Texture : IDisposable
{
    private readonly GraphicsState _graphics = Host.State<GraphicsState>();
    private readonly byte[] _pixels;
    private readonly Func<SKBitmap>? _reread;
    private SKBitmap? _picture;
    private (int Start, int End) _dirtyRows;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
        : this(width, height, format, new byte[width * height * (format == TextureFormat.Rgba ? 4 : 1)]) { }

    internal Texture(int width, int height, TextureFormat format, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Format, _pixels) = (width, height, format, pixels);
        _graphics.LiveTextures.Add(this);
    }

    /// <param name="reread">Reads the picture again, for a device that has let it go and needs it once more.</param>
    internal Texture(SKBitmap picture, int layers = 1, Func<SKBitmap>? reread = null)
        : this(picture.Width, picture.Height / layers, TextureFormat.Rgba, []) =>
        (_picture, _reread, IsOpaque) = (picture, reread, Bitmaps.IsOpaque(picture));

    public static Rect WholeUv => new(0, 0, 1, 1);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public TextureFormat Format { get; }

    /// <summary>
    /// Call <see cref="MarkDirty()"/> after writing here. A picture from a file has none once the device has them.
    /// </summary>
    public Span<byte> Pixels => _picture is null ? _pixels : _picture.GetPixelSpan();

    /// <summary>
    /// The pixels are a picture from a file, which the device lets go once it has copied them, and so may write over
    /// while it copies them.
    /// </summary>
    public bool HasPicture => _picture is not null;

    /// <summary>Keeps an RGBA picture smooth below half its size, at some cost. Read when first drawn.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>
    /// With mipmaps, has the device keep the levels from half the size down and leave the full size out until
    /// <see cref="NeedFullSize"/>. What is drawn at half the size or less samples the same pixels either way.
    /// </summary>
    public bool SparesFullSize { get; set; }

    /// <summary>A promise that no pixel lets anything through, so that it can be drawn without blending.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>Drawn one texel to one pixel, and so sampled without filtering. Read when first drawn.</summary>
    public bool IsPixelExact { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Counts the changes to the pixels: each marking of rows, each picture drawn into it, its disposal.</summary>
    internal int Version { get; private set; }

    /// <summary>Reads a PNG; a relative path starts at the content folder.</summary>
    /// <param name="premultiply">False for data whose fourth channel is not an opacity.</param>
    public static Texture Load(string path, bool premultiply = true) =>
        new(Bitmaps.Decode(path, premultiply), reread: () => Bitmaps.Decode(path, premultiply))
        {
            Name = Path.GetFileNameWithoutExtension(path),
        };

    public void MarkDirty() => MarkDirty(0, Height);

    public void MarkDirty(int firstRow, int rowCount)
    {
        Version++;
        _dirtyRows = _dirtyRows.End == 0
            ? (firstRow, firstRow + rowCount)
            : (Math.Min(_dirtyRows.Start, firstRow), Math.Max(_dirtyRows.End, firstRow + rowCount));
    }

    /// <summary>For what draws into a render texture: its pixels are no longer those of any earlier picture.</summary>
    internal void NoteDrawnInto() => Version++;

    /// <summary>For the device: the rows marked since it last asked, the end not included.</summary>
    public (int Start, int End) TakeDirtyRows()
    {
        var rows = _dirtyRows;
        _dirtyRows = default;
        return rows;
    }

    /// <summary>
    /// Ends <see cref="SparesFullSize"/>: the device takes the full size at the next draw. A picture from a file that
    /// the device has already let go is read again.
    /// </summary>
    public void NeedFullSize()
    {
        if (!SparesFullSize || IsDisposed)
            return;

        SparesFullSize = false;
        if (_picture is null && _pixels.Length == 0)
            _picture = _reread?.Invoke();
        MarkDirty();
    }

    /// <summary>For the device, when it has copied the pixels: those that will never change need not be kept.</summary>
    public void ReleasePicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    /// <summary>Frees the device's copy. Whatever still uses the texture draws nothing from now on.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        Version++;
        ReleasePicture();
        _graphics.LiveTextures.Remove(this);
        _graphics.Device?.Release(this);
    }
}
