using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using SkiaSharp;

namespace Korva.Harness;

/// <summary>A copy of what was drawn, to be looked at by a test or by a person.</summary>
public sealed class Picture(Texture texture, Rect view)
{
    public int Width => texture.Width;
    public int Height => texture.Height;

    /// <summary>The pixel that many from the left and from the bottom.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = texture.Pixels.Slice((y * Width + x) * 4, 4);
            return new Color(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
        }
    }

    /// <summary>Where screenshots go: artifacts/screens in the source tree.</summary>
    public static string Folder => Path.GetFullPath("../artifacts/screens", ContentLocator.Find());

    /// <summary>The colour at a point of the world.</summary>
    public Color At(Vector2 point)
    {
        var pixel = (point - view.Min) / view.Size * texture.Size;
        return this[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>Whether a point of the world has that colour, give or take what filtering and rounding do.</summary>
    public bool Shows(Color color, Vector2 point, float tolerance = 0.03f) => IsNear(At(point), color, tolerance);

    /// <summary>How many pixels have that colour.</summary>
    public int Count(Color color, float tolerance = 0.03f) =>
        Enumerable.Range(0, Width * Height).Count(i => IsNear(this[i % Width, i / Width], color, tolerance));

    public void Save(string name)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var stride = Width * 4;
        for (var row = 0; row < Height; row++)
            texture.Pixels.Slice(row * stride, stride).CopyTo(bitmap.GetPixelSpan()[((Height - 1 - row) * stride)..]);

        var path = Path.Combine(Folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? Folder);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static bool IsNear(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;
}
