using Korva.Engine.Rendering;
using Korva.Engine.UI;

namespace Korva.Platform.Tests.UI;

public class CanvasDrawingTests
{
    private static readonly Color s_red = new(1, 0, 0);

    [Fact]
    public void A_sprite_can_lie_between_a_canvas_and_one_nested_in_it_and_a_group_fades_both()
    {
        using var host = new TestHost();
        var root = CanvasScene.Root();
        root.Add<CanvasGroup>().Alpha = 0.5f;
        root.Box("front", 20).Object.Sorted(2);
        root.Box("back", 200);
        var sprite = new Sprite(new Texture(1, 1), pixelsPerUnit: 0.01f);
        sprite.Texture.Pixels.AsSpan().Fill(255);
        new SceneObject("between").Add(new SpriteRenderer { Sprite = sprite, Color = s_red, SortingOrder = 1 });

        var picture = host.Capture();

        Assert.True(picture.Shows(new Color(1, 0.5f, 0.5f), default));
        Assert.True(picture.Shows(s_red, new Vector2(30, 0)));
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
        clip.Add(new RectMask { Padding = new Insets(0, 0, 50, 0) });
        clip.Box("content", 300).Color = s_red;
        root.Box("after", 20, new Vector2(100, 0));

        var picture = host.Capture(density);

        Assert.True(picture.Shows(s_red, new Vector2(-47, 0)));
        Assert.True(picture.Shows(Color.Black, new Vector2(-47, 47)));
        Assert.True(picture.Shows(Color.Black, new Vector2(20, 0)));
        Assert.True(picture.Shows(Color.White, new Vector2(100, 0)));
    }

    [Theory]
    [InlineData(FillMethod.Radial, true, 0.3f, 40, -5, -10, 40)]
    [InlineData(FillMethod.Radial, false, 0.625f, 30, -40, 40, -30)]
    [InlineData(FillMethod.Horizontal, true, 0.3f, -25, 0, -15, 0)]
    [InlineData(FillMethod.Vertical, true, 0.3f, 0, -25, 0, -15)]
    public void A_filled_image_shows_its_share(
        FillMethod method, bool clockwise, float amount, float inX, float inY, float outX, float outY)
    {
        using var host = new TestHost();
        var image = CanvasScene.Root().Box("image");
        (image.Mode, image.FillMethod, image.FillClockwise) = (ImageMode.Filled, method, clockwise);
        image.FillAmount = amount;

        var picture = host.Capture();

        Assert.True(picture.Shows(Color.White, new Vector2(inX, inY)));
        Assert.True(picture.Shows(Color.Black, new Vector2(outX, outY)));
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
        DrawFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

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
