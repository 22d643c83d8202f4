/*
 * Draws labels and judges the pixels, the number of live textures and the bytes allocated. Each
 * test puts its labels on the plain background from MakeCanvas, takes pictures through the host or
 * draws into a RenderTexture, and compares them by colour count or pixel by pixel. Texture counts
 * are noted after a first capture, so that they already include what the first drawing creates.
 * The material s_outlined is shared, and its outline and shadow make glyphs take more room in the
 * atlas.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Platform.Tests.UI;

namespace Korva.Platform.Tests.Text;

public sealed class TextDrawingTests
{
    /// <summary>
    /// The samples name this material in their markup as "Outlined", which works only after
    /// FontLibrary.Register. The outline colour occurs nowhere else in the samples, so its pixels
    /// can be counted.
    /// </summary>
    private static readonly TextMaterial s_outlined = new("Outlined")
    {
        OutlineWidth = 0.08f,
        OutlineColor = Color.Hex(0xC2185B),
        ShadowOffset = new Vector2(0, -0.08f),
        ShadowBlur = 0.04f,
        ShadowColor = Color.Black,
    };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_page_of_samples_is_drawn(int density)
    {
        using var host = new TestHost();
        var canvas = MakeCanvas();
        FontLibrary.Register(s_outlined);
        // Gives the Japanese sample its glyphs. The list is empty on a system without a font file
        // of that name.
        FontLibrary.Fallbacks =
            [.. SystemFonts.ListFiles().Where(path => path.Contains("SansCJK-Bold")).Select(Font.FromFile)];
        Label[] samples =
        [
            new() { Text = "Level 128", Font = Font.Black, FontSize = 48, Material = s_outlined },
            new() { Text = "+250 <sprite=0>  <size=50%>Buy for <sprite=0>900</size>", FontSize = 36 },
            new()
            {
                Text = "Tap a <b>tube</b> to lift its <color=#FFD45E>gems</color>, then <u>another</u>. Größe, ¿qué?",
                Font = Font.Regular,
                FontSize = 17,
                WordWrap = true,
            },
            new() { Text = "同じ色の宝石を「チューブ」に集めましょう。ヒントは3回まで使えます！", WordWrap = true },
            new() { Text = "A line that is far too long for the room that it has", Overflow = TextOverflow.Ellipsis },
            new() { Text = "Small, <font=\"Nunito-Black\" material=\"Outlined\">styled</font>", FontSize = 12 },
            new() { Text = "<sprite=0>", FontSize = 90 },
        ];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = SceneObject.CreateRect("sample", canvas).Add(samples[i]);
            // Seven boxes, each 100 high, with centres from 330 down to 330 - 600 = -270.
            sample.RectTransform.Pin(Anchor.Center, new Vector2(340, 100), new Vector2(0, 330 - i * 100));
        }

        host.Frame();
        var picture = host.Screenshot($"text-samples-{density}x", density);

        // At density 2 the picture has four times the pixels; dividing by the square makes one
        // range serve both.
        Assert.InRange(picture.Count(s_outlined.OutlineColor) / (density * density), 2000, 6000);
        // The last sample, a sprite of size 90, is centred at y = -270, and this point lies 30 to
        // the left of the middle.
        Assert.True(picture.At(new Vector2(-30, -270)) is { R: > 0.8f, B: < 0.6f }, "The coin is not gold.");
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_scaled_label_is_as_sharp_as_a_large_one_and_a_tween_adds_no_atlas_page()
    {
        using var host = new TestHost();
        var label = SceneObject.CreateRect("label", MakeCanvas()).Add(new Label { Text = "Level 12", FontSize = 72 });
        // The reference is size 72 at scale 1. At the end, size 12 at scale 6 must cover the same
        // area to within 1%.
        var solidPixels = host.Capture().Count(Color.White);
        var textures = Graphics.LiveTextures;
        using var target = new RenderTexture(390, 844);

        label.FontSize = 12;
        // Some two hundred scales in small steps, as in a tween. If glyphs were kept for each
        // size, these would fill further pages.
        for (var scale = 0.1f; scale < 6; scale += 0.03f)
        {
            label.Transform.LocalScale = new Vector2(scale);
            Graphics.CaptureScreen(target);
        }

        label.Transform.LocalScale = new Vector2(6);
        Assert.Equal(solidPixels, host.Capture().Count(Color.White), solidPixels * 0.01);
        // The one extra texture is the target itself, which was made after the count.
        Assert.Equal(textures + 1, Graphics.LiveTextures);
    }

    [Fact]
    public void Glyphs_drawn_while_their_page_grows_and_after_look_as_they_did_before()
    {
        using var host = new TestHost();
        var canvas = MakeCanvas();
        Pin(canvas, new Label { Text = "Level 12", FontSize = 30 }, y: 300);
        var alone = host.Capture();
        var textures = Graphics.LiveTextures;

        // Large, outlined and shadowed, these take several rows of a page each.
        var large = new Label { Text = "QWERTYUIOP", FontSize = 100, Material = s_outlined, WordWrap = true };
        // The box ends at -150 + 120 = -30, far below the top quarter, so the small label can be
        // compared alone.
        Pin(canvas, large, y: -150);
        // The new glyphs enter the page during this very capture, after which the small label must
        // still find its own. The later capture shows the page once it has settled.
        var whileGrowing = host.Capture();
        host.Frame();
        var grown = host.Capture();

        Assert.Equal(TopOf(alone), TopOf(whileGrowing));
        Assert.Equal(TopOf(alone), TopOf(grown));
        Assert.Equal(Pixels(whileGrowing), Pixels(grown));
        // The page grows in place of the old one; a second page would raise the count.
        Assert.Equal(textures, Graphics.LiveTextures);

        static void Pin(Transform canvas, Label label, float y) =>
            SceneObject.CreateRect("label", canvas).Add(label).RectTransform
                .Pin(Anchor.Center, new Vector2(380, 240), new Vector2(0, y));

        // Pixels lists the rows from the top, so the first quarter of the array is the top quarter
        // of the picture.
        static Color[] TopOf(Picture picture) => Pixels(picture)[..(picture.Width * picture.Height / 4)];

        // The first row is the bottom one.
        static Color[] Pixels(Picture picture) =>
        [
            .. Enumerable.Range(0, picture.Height).Reverse()
                .SelectMany(y => Enumerable.Range(0, picture.Width).Select(x => picture[x, y])),
        ];
    }

    [Fact]
    public void Drawing_and_measuring_an_unchanged_label_allocate_nothing()
    {
        using var host = new TestHost();
        var label = SceneObject.CreateRect("label", MakeCanvas())
            .Add(new Label { Text = "<u>Buy</u> <sprite=0>", Material = s_outlined, AutoSize = true, WordWrap = true });
        host.EnableDrawing();
        using var target = new RenderTexture(390, 844);
        // The first run may allocate for glyphs, layout and buffers, so it is not counted.
        BytesOfOneFrame();

        // The smallest of five, because a stray allocation in one run says nothing, while one made
        // by each frame would show in all five.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesOfOneFrame()));

        long BytesOfOneFrame() => Allocations.Of(() =>
        {
            Graphics.CaptureScreen(target);
            _ = label.PreferredHeight;
        });
    }

    /// <summary>
    /// The background is neither white nor the outline colour, so counts of those two find only
    /// text.
    /// </summary>
    private static Transform MakeCanvas() =>
        CanvasScene.Root().Add(new Image { Color = Color.Hex(0x1A2463) }).Transform;
}
