/*
 * Checks that images are scaled down smoothly, kept at a size that suits how large they are drawn,
 * and decoded without holding up a presented frame. WriteImageFile encodes a 120 by 90 PNG from a
 * color function into the host's data folder, and the tests load it as a sprite or a texture,
 * paint it and look at captured pixels. Fine columns in the images make wrong averaging visible,
 * and a red upper half shows which way is up.
 */
using Korva.Engine.Rendering;
using SkiaSharp;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.Rendering;

public class ShrinkingTests
{
    [Theory]
    [InlineData(120, 120)]
    [InlineData(50, 60)]
    [InlineData(8, 30)]
    public void An_image_is_kept_no_larger_than_it_is_drawn_and_stays_upright_and_smooth(int drawn, int kept)
    {
        using var host = new TestHost();
        var sprite = WriteImage(host, (x, y) => y < 45 ? SKColors.Red : x % 2 == 0 ? SKColors.Lime : SKColors.Blue);
        Paint(list => list.AddSprite(sprite, Square(0, 0, drawn), Matrix3x2.Identity, Color.White));

        var picture = host.Capture(density: 1);

        // The width halves while it still covers the drawn size: 120 for 120, and 60 for 50. For 8
        // it could go on to 15, but 30 is expected, so the halving ends there.
        Assert.Equal(kept, sprite.TextureFor(new Vector2(drawn / 120f)).Width);
        Assert.True(picture.Shows(Red, new Vector2(0.5f, drawn * 0.4f)));
        var stripes = new Vector2(0.5f, -drawn * 0.3f);
        // Lime and blue columns average to (0, 0.5, 0.5) as soon as the image shrinks. At 120 they
        // stay apart, so the mixed color must not show.
        Assert.Equal(drawn < 120, picture.Shows(new Color(0, 0.5f, 0.5f), stripes));
    }

    [Fact]
    public void An_image_that_every_frame_shows_is_decoded_beside_the_frames_and_shows_once_it_is_ready()
    {
        using var host = new TestHost();
        host.EnableDrawing(density: 1);
        // The decoding moves off the frame only with this on; the test above leaves it off and
        // finds the image in its first capture.
        Graphics.IsPresenting = true;
        var sprite = WriteImage(host, (_, _) => SKColors.Red);
        Paint(list => list.AddSprite(sprite, Square(0, 0, 60), Matrix3x2.Identity, Color.White));

        // The first frame that draws it cannot have it: the decoding starts there and does not hold the frame up.
        Assert.False(host.Capture().Shows(Red, default));

        var patience = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // Each capture runs the drawing again and so can pick up the finished image. Running out
        // of patience ends the loop quietly, and the assertion after it fails.
        while (!host.Capture().Shows(Red, default) && DateTime.UtcNow < patience)
            Thread.Sleep(10);
        Assert.True(host.Capture().Shows(Red, default));
        Assert.Empty(host.Problems);
    }

    // Odd sides on the way down, and columns that every smaller copy averages.
    [Fact]
    public void A_picture_and_pixels_that_are_kept_shrink_alike_and_the_kept_pixels_stay_as_written()
    {
        using var host = new TestHost();
        var picture = Texture.Load(WriteImageFile(host, (x, y) => y < 45 ? SKColors.Red : Column(x)));
        var kept = new Texture(picture.Width, picture.Height);
        picture.Pixels.CopyTo(kept.Pixels);
        var written = kept.Pixels.ToArray();
        picture.HasMipmaps = kept.HasMipmaps = true;
        // The paint callback captures this variable, not its value, so assigning kept to it later
        // makes the next capture draw the other texture.
        var drawn = picture;
        Paint(list => list.Fill(Square(0, 0, 23), Color.White, drawn));

        var fromPicture = Colors(host.Capture(density: 1));
        drawn = kept;
        var fromKept = Colors(host.Capture(density: 1));

        Assert.Equal(fromPicture, fromKept);
        Assert.Equal(written, kept.Pixels.ToArray());

        static SKColor Column(int x) => (x % 3) switch { 0 => SKColors.Lime, 1 => SKColors.Blue, _ => SKColors.White };
    }

    private static Color[] Colors(Picture picture)
    {
        var width = picture.Width;
        return [.. Enumerable.Range(0, width * picture.Height).Select(i => picture[i % width, i / width])];
    }

    private static Sprite WriteImage(TestHost host, Func<int, int, SKColor> colorAt) =>
        Sprite.LoadFile(WriteImageFile(host, colorAt));

    private static string WriteImageFile(TestHost host, Func<int, int, SKColor> colorAt)
    {
        using var bitmap = new SKBitmap(120, 90);
        // Pixels go row by row from the top, 120 to a row: i = 121 is x = 1, y = 1.
        bitmap.Pixels = [.. Enumerable.Range(0, 120 * 90).Select(i => colorAt(i % 120, i / 120))];
        // The name is fixed, so a second image written for the same host replaces the first.
        var path = Path.Combine(host.DataFolder, "image.png");
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
