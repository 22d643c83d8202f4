/*
 * Draws a crowded screen, presents a popup over it with a blur and compares the texture of that
 * blur, byte by byte, with a stored picture. The test runs once for each pair of device and
 * density: PaintBusyScreen builds the scene, the texture is read back, and Reference returns the
 * expected bytes in the same layout. A name made of device and density links the two sides, so a
 * new pair needs a png of that name in the Pictures folder.
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.Engine.Storage;
using Korva.Engine.UI;
using Korva.Harness;
using Korva.UI;
using SkiaSharp;

namespace Korva.Framework.Tests.UI.Controllers;

/// <summary>The blurred backdrop of a popup must look as it always has, whatever its passes are.</summary>
public sealed class BlurPictureTests : ControllerTests
{
    // What filtering and rounding may change, in 8-bit steps.
    private const int MostChange = 3;
    /// <summary>
    /// The mean runs over all bytes, alpha included, so a slight drift across the whole picture
    /// fails even if no single byte passes MostChange.
    /// </summary>
    private const double MostMeanChange = 0.3;

    [Theory]
    [InlineData(DeviceKind.Phone, 1f)]
    [InlineData(DeviceKind.Phone, 426 / 390f)]
    [InlineData(DeviceKind.Phone, 2.5f)]
    [InlineData(DeviceKind.Phone, 6f)]
    [InlineData(DeviceKind.Tablet, 1f)]
    public void A_popup_blurs_the_screen_as_it_did(DeviceKind device, float density)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(density);
        var root = Controller("root").AsRoot();
        PaintBusyScreen(root.MainView);

        root.Present(Controller("a").PresentedBy((a, b) => new BlurPresentationController(a, b)), animated: false);
        host.Advance(0.1f);

        var blur = SceneGraph.Current.FindAll<BlurEffectView>()[0];
        // The density is written as the pixel width of a screen 390 wide: on a phone 426 / 390f
        // gives blur-phone-426 and 2.5f gives blur-phone-975.
        var name = $"blur-{device}-{density * 390:0}".ToLowerInvariant();
        host.Screenshot(name);
        using var picture = Graphics.ReadPixels((RenderTexture)blur.Image.Texture!);
        var reference = Reference(name);
        // Zip stops at the shorter sequence, so without this check a texture of another size could
        // pass on the bytes both have.
        Assert.Equal(reference.Length, picture.Pixels.Length);
        // Subtracting bytes gives an int, so 3 - 5 is -2 and counts as 2 instead of wrapping
        // round.
        var changes = reference.Zip(picture.Pixels.ToArray(), (was, now) => Math.Abs(was - now)).ToList();
        Assert.InRange(changes.Max(), 0, MostChange);
        Assert.InRange(changes.Average(), 0, MostMeanChange);
    }

    /// <summary>Sharp edges, thin lines and art in every colour, which is where a change of blur would show.</summary>
    private static void PaintBusyScreen(UIBackgroundView screen)
    {
        screen.BackgroundColor = new Color(0.05f, 0.07f, 0.2f);
        UIBuild.Pinned("green", screen.Object, Anchor.Bottom, new Vector2(390, 222))
            .Add(new Image { Color = new Color(0, 1, 0) });
        var card = UIBuild.Pinned("card", screen.Object, Anchor.Top, new Vector2(300, 200), new Vector2(0, -40));
        card.Add(new Image { Sprite = Sprite.Load("ui/hud-card"), Mode = ImageMode.Sliced });
        UIBuild.Pinned("logo", screen.Object, Anchor.Center, new Vector2(200, 140), new Vector2(0, 60))
            .Add(new Image { Sprite = Sprite.Load("brand/logo"), PreserveAspect = true });
        Color[] colours = [new(1, 0, 0), new(1, 1, 0), new(0, 0.5f, 1), Color.White];
        // Widths cycle through 2, 3 and 4 and colours through four, so the 24 lines show each of
        // the 12 pairs twice.
        for (var i = 0; i < 24; i++)
        {
            var (size, place) = (new Vector2(2 + i % 3, 300), new Vector2(10 + i * 14, -120));
            UIBuild.Pinned($"line {i}", screen.Object, Anchor.Left, size, place)
                .Add(new Image { Color = colours[i % colours.Length] });
        }
    }

    /// <summary>Each reference is the texture that the six rounds of the first blur made of the same screen.</summary>
    private static string PathOf(string name) =>
        Path.GetFullPath($"../tests/framework/UI/Controllers/Pictures/{name}.png", ContentLocator.Find());

    private static byte[] Reference(string name)
    {
        using var codec = SKCodec.Create(PathOf(name));
        var info = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, info);
        var (stride, pixels) = (bitmap.Width * 4, new byte[bitmap.Width * bitmap.Height * 4]);
        // The decoded bitmap starts with its top row and the texture's pixels with the bottom one,
        // so row 0 of the result is the last row of the bitmap.
        for (var row = 0; row < bitmap.Height; row++)
            bitmap.GetPixelSpan().Slice((bitmap.Height - 1 - row) * stride, stride).CopyTo(pixels.AsSpan(row * stride));
        return pixels;
    }
}
