using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>Turns image files and vector pictures into the pixels of textures, bottom row first.</summary>
internal static class Bitmaps
{
    /// <param name="layers">How many pictures lie below one another in the file. They keep their order.</param>
    public static SKBitmap Decode(string contentPath, bool premultiply, int layers = 1)
    {
        var path = Path.Combine(Host.Current.Options.ContentFolder, contentPath);
        return Decode(File.ReadAllBytes(path), path, premultiply, layers);
    }

    public static SKBitmap Decode(byte[] file, string path, bool premultiply, int layers = 1)
    {
        using var data = SKData.CreateCopy(file);
        return Decode(data, path, premultiply, layers);
    }

    /// <summary>Reads a file by its full path, mapped rather than copied into memory.</summary>
    public static SKBitmap DecodeFile(string path, bool premultiply)
    {
        using var data = SKData.Create(path) ?? throw new FileNotFoundException($"{path} cannot be read.", path);
        return Decode(data, path, premultiply, layers: 1);
    }

    private static SKBitmap Decode(SKData data, string path, bool premultiply, int layers)
    {
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{path} is not an image.");
        var alpha = premultiply ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha);
        var bitmap = new SKBitmap(info);
        // A file that is cut short decodes in part, the rest left blank; it is as damaged as one that does not decode.
        if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"{path} is damaged.");
        }

        var layerLength = info.Height / layers * info.RowBytes;
        for (var layer = 0; layer < layers; layer++)
            FlipRows(bitmap.GetPixelSpan().Slice(layer * layerLength, layerLength), info.RowBytes);
        return bitmap;
    }

    /// <summary>Stretches a picture over the given size.</summary>
    public static SKBitmap Rasterize(SKPicture picture, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        FlipRows(bitmap.GetPixelSpan(), bitmap.RowBytes);
        return bitmap;
    }

    public static bool IsOpaque(SKBitmap bitmap) =>
        !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFF);

    private static void FlipRows(Span<byte> pixels, int stride)
    {
        Span<byte> spare = new byte[stride];
        for (; pixels.Length >= 2 * stride; pixels = pixels[stride..^stride])
        {
            pixels[..stride].CopyTo(spare);
            pixels[^stride..].CopyTo(pixels);
            spare.CopyTo(pixels[^stride..]);
        }
    }
}
