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
    public static TextureArray Load(string path, int layers, bool premultiply = true)
    {
        var strip = TakeReadAhead(new Strip(path, layers, premultiply)) ?? Bitmaps.Decode(path, premultiply, layers);
        return new(strip, layers, () => Bitmaps.Decode(path, premultiply, layers))
        {
            Name = Path.GetFileNameWithoutExtension(path),
        };
    }

    /// <summary>
    /// Starts decoding an image on the art thread, for a <see cref="Load"/> that is soon to come: that one takes the
    /// pixels, waiting for them if the art thread is not yet done. An image is read ahead once until it is loaded.
    /// </summary>
    public static void ReadAhead(string path, int layers, bool premultiply = true)
    {
        var readings = Host.State<ReadingsAhead>();
        var strip = new Strip(path, layers, premultiply);
        if (readings.ContainsKey(strip))
            return;

        // The art thread serves every host: the file is found from this one.
        var file = Path.Combine(Host.Current.Options.ContentFolder, path);
        readings[strip] = BitmapReading.Start(() =>
            Bitmaps.Decode(File.ReadAllBytes(file), file, premultiply, layers));
    }

    /// <summary>What was read ahead, if anything. A failed reading is left to the caller, who reports it.</summary>
    private static SKBitmap? TakeReadAhead(Strip strip) =>
        Host.State<ReadingsAhead>().Remove(strip, out var reading) ? reading.WaitForBitmap() : null;

    private readonly record struct Strip(string Path, int Layers, bool Premultiply);

    private sealed class ReadingsAhead : Dictionary<Strip, BitmapReading>;
}
