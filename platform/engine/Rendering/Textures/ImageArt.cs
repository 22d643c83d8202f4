using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>
/// An image file, one unit to a pixel. It is read from its file when drawn, and is then kept no larger than the
/// halving that covers the size it is drawn at. Where it reads ahead and every frame is shown, a halving is decoded on
/// the art thread, so that no frame waits for it: the picture draws nothing until a frame after it is there. A picture
/// that is only drawn when asked for, as a capture is, waits for it.
/// </summary>
internal sealed class ImageArt : IArt
{
    private const int MostHalvings = 2;

    private readonly string _path;
    private readonly bool _readsAhead;
    private readonly Texture?[] _byHalvings = new Texture?[MostHalvings + 1];
    private readonly BitmapReading?[] _decodings = new BitmapReading?[MostHalvings + 1];
    private Texture? _blank;

    public ImageArt(string path, bool readsAhead)
    {
        (_path, _readsAhead) = (path, readsAhead);
        var header = SKBitmap.DecodeBounds(path);
        if (header.IsEmpty)
            throw new InvalidDataException($"{path} is not an image.");

        Size = new Vector2(header.Width, header.Height);
    }

    /// <summary>The full path of the file.</summary>
    public string FilePath => _path;

    public Vector2 Size { get; }

    public Texture Lasting => _byHalvings[0] ??= ToTexture(Decode(halvings: 0), halvings: 0);

    public Texture RasterFor(Vector2 pixelsPerUnit, float density)
    {
        var spare = IArt.ToleratedMagnification / MathF.Max(pixelsPerUnit.X, pixelsPerUnit.Y);
        var halvings = (int)MathUtil.Clamp(MathF.Log2(spare), 0, MostHalvings);
        if (_byHalvings[halvings] is { } raster)
            return raster;

        return _readsAhead && Graphics.IsPresenting
            ? TakeDecoded(halvings) ?? (_blank ??= new Texture(1, 1) { Name = "Decoding" })
            : _byHalvings[halvings] = ToTexture(Decode(halvings), halvings);
    }

    public void DropRasters()
    {
        for (var halvings = 1; halvings <= MostHalvings; halvings++)
        {
            _byHalvings[halvings]?.Dispose();
            _byHalvings[halvings] = null;
        }
    }

    /// <summary>The halving once the art thread has decoded it; until then null, and the decoding is under way.</summary>
    private Texture? TakeDecoded(int halvings)
    {
        // The frame that starts it never has it, however quick the art thread is.
        if (_decodings[halvings] is not { } decoding)
        {
            _decodings[halvings] = BitmapReading.Start(() => Decode(halvings));
            return null;
        }

        if (!decoding.IsDone)
            return null;

        _decodings[halvings] = null;
        // A failure is reported where the picture is drawn, as if it had been decoded there.
        var bitmap = decoding.Bitmap ?? Decode(halvings);
        return _byHalvings[halvings] = ToTexture(bitmap, halvings);
    }

    private SKBitmap Decode(int halvings)
    {
        // Read from the file each time, not kept in memory as long as the art lives: a halving is seldom made twice.
        var bitmap = Bitmaps.DecodeFile(_path, premultiply: true);
        for (var i = 0; i < halvings; i++)
        {
            using var larger = bitmap;
            var half = new SKSizeI(Math.Max(1, larger.Width / 2), Math.Max(1, larger.Height / 2));
            bitmap = larger.Resize(half, new SKSamplingOptions(SKFilterMode.Linear));
        }

        return bitmap;
    }

    // A material may shrink the lasting raster by any amount, and the smallest serves every smaller size.
    private Texture ToTexture(SKBitmap bitmap, int halvings) => new(bitmap)
    {
        Name = Path.GetFileNameWithoutExtension(_path),
        HasMipmaps = halvings is 0 or MostHalvings,
    };
}
