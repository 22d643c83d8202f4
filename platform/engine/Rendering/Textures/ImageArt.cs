using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>
/// An image file, one unit to a pixel. It stays compressed until it is drawn, and is then kept no larger than the
/// halving that covers the size it is drawn at.
/// </summary>
internal sealed class ImageArt : IArt
{
    private const int MostHalvings = 2;

    private readonly string _path;
    private readonly byte[] _file;
    private readonly Texture?[] _byHalvings = new Texture?[MostHalvings + 1];

    public ImageArt(string path)
    {
        (_path, _file) = (path, File.ReadAllBytes(path));
        var header = SKBitmap.DecodeBounds(_file);
        if (header.IsEmpty)
            throw new InvalidDataException($"{path} is not an image.");

        Size = new Vector2(header.Width, header.Height);
    }

    public Vector2 Size { get; }

    public Texture Lasting => _byHalvings[0] ??= Decode(halvings: 0);

    public Texture RasterFor(Vector2 pixelsPerUnit, float density)
    {
        var spare = IArt.ToleratedMagnification / MathF.Max(pixelsPerUnit.X, pixelsPerUnit.Y);
        var halvings = (int)MathUtil.Clamp(MathF.Log2(spare), 0, MostHalvings);
        return _byHalvings[halvings] ??= Decode(halvings);
    }

    public void DropRasters()
    {
        for (var halvings = 1; halvings <= MostHalvings; halvings++)
        {
            _byHalvings[halvings]?.Dispose();
            _byHalvings[halvings] = null;
        }
    }

    private Texture Decode(int halvings)
    {
        var bitmap = Bitmaps.Decode(_file, _path, premultiply: true);
        for (var i = 0; i < halvings; i++)
        {
            using var larger = bitmap;
            var half = new SKSizeI(Math.Max(1, larger.Width / 2), Math.Max(1, larger.Height / 2));
            bitmap = larger.Resize(half, new SKSamplingOptions(SKFilterMode.Linear));
        }

        // A material may shrink the lasting raster by any amount, and the smallest serves every smaller size.
        var hasMipmaps = halvings is 0 or MostHalvings;
        return new Texture(bitmap) { Name = Path.GetFileNameWithoutExtension(_path), HasMipmaps = hasMipmaps };
    }
}
