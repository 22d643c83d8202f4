/*
 * Draws small canvas scenes and checks the pixels at chosen points, the number of draw calls or
 * the memory allocated. Scenes are built with the CanvasScene helpers, where a box is a white
 * image centred on its parent unless told otherwise, and are then captured through the host.
 * Points are measured from the middle of the view, with y upwards, and what nothing covers is
 * black.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.UI;

public sealed class CanvasDrawingTests
{
    [Fact]
    public void A_sprite_can_lie_between_a_canvas_and_one_nested_in_it_and_a_group_fades_both()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        root.Add<CanvasGroup>().Alpha = 0.5f;
        root.Box("front", 20).Object.Sorted(2);
        root.Box("back", 200);
        // One pixel at 0.01 pixels per unit makes a square 100 units wide.
        var sprite = new Sprite(new Texture(1, 1), pixelsPerUnit: 0.01f);
        sprite.Texture.Pixels.Fill(255);
        new SceneObject("between").Add(new SpriteRenderer { Sprite = sprite, Color = Red, SortingOrder = 1 });

        var picture = host.Capture();

        // At the centre the half-faded white front lies over red, giving (1, 0.5, 0.5). At 30 the
        // front, which ends at 10, is gone and the sprite shows at full strength, being outside
        // the group. At 80 only the back is left, half white over black.
        Assert.True(picture.Shows(new Color(1, 0.5f, 0.5f), default));
        Assert.True(picture.Shows(Red, new Vector2(30, 0)));
        Assert.True(picture.Shows(new Color(0.5f, 0.5f, 0.5f), new Vector2(80, 0)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2.5f)]
    public void Masks_cut_what_lies_below_them_and_nothing_after_them(float density)
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        var shape = root.Box("shape");
        (shape.Sprite, shape.Mode) = (Sprite.Load("ui/hud-card"), ImageMode.Sliced);
        shape.Object.Add(new Mask { ShowGraphic = false });
        var clip = UIBuild.Stretched("clip", shape.Object);
        // The padding takes 50 units off the right of the 100-unit clip, leaving x from -50 to 0.
        clip.Add(new RectMask { Padding = new Insets(0, 0, 50, 0) });
        clip.Box("content", 300).Color = Red;
        root.Box("after", 20, new Vector2(100, 0));

        var picture = host.Capture(density);

        // The four points test in turn what both masks let through, the card's corner cut by the
        // shape's mask, the half cut by the padding, and a later sibling that neither mask may
        // touch.
        Assert.True(picture.Shows(Red, new Vector2(-47, 0)));
        Assert.True(picture.Shows(Color.Black, new Vector2(-47, 47)));
        Assert.True(picture.Shows(Color.Black, new Vector2(20, 0)));
        Assert.True(picture.Shows(Color.White, new Vector2(100, 0)));
    }

    /// <summary>
    /// The fill starts at the top. Clockwise, 0.3 is 108 degrees: (40, -5) lies at about 97 and is
    /// filled, (-10, 40) at about 346 and is not. Anticlockwise, 0.625 is 225 degrees, between (30,
    /// -40) at about 217 and (40, -30) at about 233.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 40, -5, -10, 40)]
    [InlineData(false, 0.625f, 30, -40, 40, -30)]
    public void A_filled_image_shows_its_share(
        bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        using var host = new TestHost();
        var image = CanvasScene.Root().Box("image");
        (image.Mode, image.FillClockwise, image.FillAmount) = (ImageMode.Filled, clockwise, amount);

        var picture = host.Capture();

        Assert.True(picture.Shows(Color.White, new Vector2(inX, inY)));
        Assert.True(picture.Shows(Color.Black, new Vector2(outX, outY)));
    }

    /// <summary>
    /// The backing can be left out, for a single call, only when the texture is opaque and nothing
    /// fades it. Half a fade or a half-clear picture lets red through, so both are drawn.
    /// </summary>
    [Theory]
    [InlineData(255, 1, 1)]
    [InlineData(255, 0.5f, 2)]
    [InlineData(128, 1, 2)]
    public void A_backing_looks_as_an_image_beneath_would_and_is_left_out_under_an_opaque_picture(
        byte pictureAlpha, float fade, int calls)
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        root.Add<CanvasGroup>().Alpha = fade;
        var beneath = root.Box("beneath");
        beneath.Color = Red;
        var picture = root.Box("picture");
        var texture = new Texture(4, 4) { IsOpaque = pictureAlpha == 255 };
        texture.Pixels.Fill(pictureAlpha);
        // Four pixels at 0.04 pixels per unit are 100 units, the size of the box.
        picture.Sprite = new Sprite(texture, pixelsPerUnit: 0.04f);
        var apart = Pixels(host.Capture());

        beneath.Object.SetActive(false);
        picture.Backing = Red;

        Assert.Equal(apart, Pixels(host.Capture()));
        Assert.Equal(calls, Graphics.CollectScene().Calls.Length);
    }

    [Fact]
    public void A_mixed_scene_looks_the_same_in_a_small_and_a_large_window()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        var (card, gem) = (Sprite.Load("ui/hud-card"), Sprite.Load("ui/spinner-gem"));
        var panel = root.Box("sliced", 300, new Vector2(0, 240));
        (panel.Sprite, panel.Mode, panel.PixelsPerUnitMultiplier) = (card, ImageMode.Sliced, 0.5f);
        panel.Object.Add<Mask>();
        var tiles = panel.Object.Box("tiled", 300, new Vector2(0, -170));
        (tiles.Sprite, tiles.Mode, tiles.PixelsPerUnitMultiplier) = (gem, ImageMode.Tiled, 2);
        var dial = root.Box("radial", 120, new Vector2(-90, 0));
        (dial.Sprite, dial.Mode, dial.FillAmount) = (gem, ImageMode.Filled, 0.7f);
        UIBuild.Pinned("aspect", root, Anchor.Center, new Vector2(160, 80), new Vector2(90, 0))
            .Add(new Image { Sprite = gem, PreserveAspect = true });
        new SceneObject("sprite").Add(new SpriteRenderer { Sprite = gem, SortingOrder = 1 }).Transform.Position =
            new Vector2(0, 310);
        UIBuild.Pinned("text", root, Anchor.Center, new Vector2(300, 40), new Vector2(0, 280)).Sorted(2)
            .Add(new Label { Text = "Over the <b>sprite</b>", FontSize = 28 });

        var (small, large) = (host.Screenshot("canvas-small", 1), host.Screenshot("canvas-large", 2));

        // Twice the scale has four times the pixels, so the large count is divided by 4. The
        // counts may differ by 1% of the small picture's area.
        Assert.Equal(small.Count(Color.Black), large.Count(Color.Black) / 4f, small.Width * small.Height * 0.01f);
        // The box reaches from x = 10 to 170, so a stretched gem could cover this point.
        Assert.True(large.Shows(Color.Black, new Vector2(30, 0)), "The aspect is kept.");
        // The tiles' own box reaches down to y = -80, but the panel that masks them ends at y =
        // 90.
        Assert.True(large.Shows(Color.Black, new Vector2(-129, 65)), "The tiles end at the mask.");
    }

    [Fact]
    public void A_still_frame_allocates_nothing_even_under_a_held_pointer()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        var image = root.Box("image").Object.Sorted(1).Box("sliced");
        (image.Sprite, image.Mode) = (Sprite.Load("ui/hud-card"), ImageMode.Sliced);
        image.Object.Add<Mask>();
        image.Object.Box("button").Object.Add<Button>();
        host.Press(image);
        // A first run does the work that is needed only once, so that the measured run covers
        // steady frames alone.
        DrawFrames();

        Assert.Equal(0, Allocations.Of(DrawFrames));

        void DrawFrames()
        {
            for (var i = 0; i < 10; i++)
            {
                host.Frame();
                Graphics.CollectScene();
            }
        }
    }
}
