using SkiaSharp;

namespace Korva.Engine.Rendering;

/// <summary>Layers of one size, stored one after the other, for a shader's <c>sampler2DArray</c>.</summary>
public sealed class TextureArray : Texture
{
    public TextureArray(int width, int height, int layers)
        : base(width, height, TextureFormat.Rgba, new byte[width * height * 4 * layers]) => Layers = layers;

    private TextureArray(SKBitmap strip, int layers, Func<SKBitmap> reread) : base(strip, layers, reread) =>
        Layers = layers;

    public int Layers { get; }

    /// <summary>Reads an image that has its layers below one another, the first at the top.</summary>
    /// <param name="premultiply">False for data whose fourth channel is not an opacity.</param>
    public static TextureArray Load(string path, int layers, bool premultiply = true) =>
        new(Bitmaps.Decode(path, premultiply, layers), layers, () => Bitmaps.Decode(path, premultiply, layers))
        {
            Name = Path.GetFileNameWithoutExtension(path),
        };
}
