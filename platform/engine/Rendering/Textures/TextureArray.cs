namespace Korva.Engine.Rendering;

/// <summary>Layers of one size, stored one after the other, for a shader's <c>sampler2DArray</c>.</summary>
public sealed class TextureArray : Texture
{
    public TextureArray(int width, int height, int layers)
        : base(width, height, TextureFormat.Rgba, new byte[width * height * 4 * layers]) => Layers = layers;

    public int Layers { get; }

    /// <summary>Reads a PNG that has its layers below one another, the first at the top.</summary>
    /// <param name="premultiply">False for data whose fourth channel is not an opacity.</param>
    public static TextureArray Load(string path, int layers, bool premultiply = true)
    {
        using var strip = Texture.Load(path, premultiply);
        var array = new TextureArray(strip.Width, strip.Height / layers, layers) { Name = strip.Name };
        for (var i = 0; i < layers; i++)
        {
            var layer = array.LayerPixels(i);
            strip.Pixels.AsSpan(strip.Pixels.Length - (i + 1) * layer.Length, layer.Length).CopyTo(layer);
        }

        return array;
    }

    public Span<byte> LayerPixels(int layer) => Pixels.AsSpan(layer * Width * Height * 4, Width * Height * 4);
}
