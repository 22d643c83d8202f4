using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>Turns image files and vector pictures into textures.</summary>
internal static class Bitmaps
{
    public static Texture Decode(string path, bool premultiply)
    {
        using var data = SKData.CreateCopy(File.ReadAllBytes(path));
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{path} is not an image.");
        var alpha = premultiply ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, alpha);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"{path} is damaged.");
        return ToTexture(bitmap, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Stretches a picture over a texture of the given size.</summary>
    public static Texture Rasterize(SKPicture picture, int width, int height, string name)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return ToTexture(bitmap, name);
    }

    private static Texture ToTexture(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height) { Name = name };
        var source = bitmap.GetPixelSpan();
        var stride = bitmap.Width * 4;
        for (var row = 0; row < bitmap.Height; row++)
            source.Slice(row * stride, stride).CopyTo(texture.Pixels.AsSpan((bitmap.Height - 1 - row) * stride));
        texture.IsOpaque = !MemoryMarshal.Cast<byte, uint>(source).ContainsAnyInRange(0u, 0xFEFFFFFF);
        return texture;
    }
}
