using Korva.Engine.Rendering;
using Korva.Tools.Bake.Art;

namespace Korva.Platform.Tests.Rendering;

/// <summary>Small things to draw.</summary>
internal static class Fixtures
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>A 40 x 40 sprite from the given SVG elements, baked as the art folder's are.</summary>
    public static Sprite Svg(this TestHost host, string body, string attributes = "") =>
        Sprite.LoadFile(ArtBaker.BakeFile(host.WriteSvg(body, attributes)));

    /// <summary>An SVG file of 40 x 40 units, not baked.</summary>
    public static string WriteSvg(this TestHost host, string body, string attributes = "")
    {
        var path = Path.Combine(host.DataFolder, $"{Guid.NewGuid()}.svg");
        File.WriteAllText(
            path, $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" {attributes}>{body}</svg>""");
        return path;
    }

    /// <summary>A baked disc whose picture has lost its second half, as on a bad copy.</summary>
    public static Sprite DamagedDisc(this TestHost host)
    {
        var path = ArtBaker.BakeFile(host.WriteSvg("""<circle cx="20" cy="20" r="20" fill="#fff"/>"""));
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
        return Sprite.LoadFile(path);
    }

    public static Sprite Disc(this TestHost host) => host.Svg("""<circle cx="20" cy="20" r="20" fill="#fff"/>""");

    public static Renderer Paint(Action<DrawList> draw) => new SceneObject("paint").Add(new Painter(draw));

    /// <summary>The colours of a picture in bytes, to be compared pixel for pixel.</summary>
    public static byte[] Pixels(Picture picture)
    {
        var pixels = new byte[picture.Width * picture.Height * 4];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var color = picture[x, y];
                var at = (y * picture.Width + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2]) =
                    ((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255));
            }
        }

        return pixels;
    }

    public static Rect Square(float x, float y, float size) => Rect.FromCenter(new Vector2(x, y), new Vector2(size));

    public static void Fill(this DrawList list, Rect rect, Color color, Texture? texture = null) =>
        list.AddQuad(rect, Texture.WholeUv, Matrix3x2.Identity, color, texture);

    private sealed class Painter(Action<DrawList> draw) : Renderer
    {
        protected override void Draw(DrawList list) => draw(list);
    }
}
