/*
 * Covers the way from draw lists to the screen: sorting, blending, clips and masks, the merging of
 * draw calls, textures, render targets and allocations. Paint, from Fixtures, wraps a callback in
 * a renderer, and the callback runs again whenever the scene is collected or captured, so a test
 * can change a captured variable between two looks. Results are read either as colours from
 * host.Capture or as the number of calls from Graphics.CollectScene. Coordinates have their origin
 * in the middle of the screen, with y upwards.
 */
using Korva.Engine.Rendering;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.Rendering;

public sealed class DrawingTests
{
    /// <summary>
    /// In turn: the layer beats a higher order, the order decides within a layer, and on a tie the
    /// newer is in front. An unknown layer name counts as Default, which lies behind SL1.
    /// </summary>
    [Theory]
    [InlineData("SL2", 0, "SL1", 99, true)]
    [InlineData("SL3", 2, "SL3", 1, true)]
    [InlineData("SL3", 1, "SL3", 1, false)]
    [InlineData("nowhere", 5, "Default", 4, true)]
    [InlineData("nowhere", 5, "SL1", -5, false)]
    public void Layer_then_order_then_age_decide_what_is_in_front(
        string olderLayer, int olderOrder, string newerLayer, int newerOrder, bool isOlderInFront)
    {
        using var host = new TestHost();
        var older = Paint(list => list.Fill(Square(0, 0, 50), Red));
        var newer = Paint(list => list.Fill(Square(0, 0, 50), Green));
        (older.SortingLayer, older.SortingOrder) = (olderLayer, olderOrder);
        (newer.SortingLayer, newer.SortingOrder) = (newerLayer, newerOrder);
        // Switching the older one off and on must not make it the newest, which the case with
        // equal layers and orders would show.
        older.Enabled = false;
        older.Enabled = true;

        Assert.Equal(isOlderInFront ? Red : Green, host.Capture().At(Vector2.Zero));
    }

    [Fact]
    public void Blending_is_premultiplied_and_additive_adds()
    {
        using var host = new TestHost();
        new SceneObject("camera").Add(new Camera { BackgroundColor = Blue });
        var veil = host.Svg("""<rect width="40" height="40" fill="#f00" opacity="0.5"/>""");
        Paint(list =>
        {
            // Half opacity times half tint is 0.25, so a quarter of red covers the blue and three
            // quarters of the blue remain.
            list.AddSprite(veil, Square(-50, 0, 40), Matrix3x2.Identity, Color.White with { A = 0.5f });
            // Adding leaves the blue at 1 and puts the veil's 0.5 of red on top.
            list.AddSprite(veil, Square(50, 0, 40), Matrix3x2.Identity, Color.White, Material.Additive);
        });

        var picture = host.Capture();
        Assert.True(picture.Shows(new Color(0.25f, 0, 0.75f), new(-50, 0)));
        Assert.True(picture.Shows(new Color(0.5f, 0, 1), new(50, 0)));
    }

    [Fact]
    public void Clips_and_masks_nest_and_end()
    {
        using var host = new TestHost();
        var disc = host.Disc();
        Paint(list =>
        {
            list.PushClip(new Rect(-195, 0, 390, 400));
            // The discs have a radius of 100 around -30 and 30. With both masks in force only the
            // part they share is painted, and the clip removes all of it below y = 0.
            foreach (var x in (int[])[-30, 30])
            {
                list.BeginMask();
                list.AddSprite(disc, Square(x, 0, 200), Matrix3x2.Identity, Color.White);
                list.EndMask();
            }

            list.Fill(Square(0, 0, 900), Red);
            // Ends the mask at 30 only, so the green fill is still bounded by the disc at -30.
            list.PopMask();
            list.Fill(new Rect(-195, 0, 170, 20), Green);
            list.PopMask();
            list.PopClip();
            // Lies below the clip and shows only because every clip and mask has been ended.
            list.Fill(Square(0, -100, 20), Blue);
        });

        var picture = host.Capture(density: 1.5f);
        Vector2[] points =
            [new(0, 50), new(0, -50), new(60, 80), new(-100, 10), new(-50, 10), new(-150, 10), new(0, -100)];
        // (60, 80) is 85 from the right centre but 120 from the left, so it stays black. (-100,
        // 10) is about 71 from the left centre and turns green, while (-150, 10) is about 120 away
        // and does not.
        Assert.Equal([Red, Color.Black, Color.Black, Green, Green, Color.Black, Blue], points.Select(picture.At));
    }

    [Fact]
    public void Pieces_share_a_call_unless_something_between_them_overlaps()
    {
        using var host = new TestHost();
        var disc = host.Disc();
        var spacing = 30f;
        Paint(list =>
        {
            for (var i = 0; i < 5; i++)
            {
                list.Fill(Square(i * spacing, 0, 20), Red);
                list.AddSprite(disc, Square(i * spacing, 0, 10), Matrix3x2.Identity, Green);
            }

            list.Fill(Square(1000, 0, 20), Blue with { A = 0.5f });
        });

        // Squares 20 wide at a distance of 30 do not touch, so all the fills form one call and all
        // the discs another.
        Assert.Equal(2, Graphics.CollectScene().Calls.Length);
        spacing = 10;
        // At a distance of 10 each square covers part of the disc before it, so the five pairs
        // must keep their order as ten calls. The far blue square overlaps nothing and joins one
        // of them.
        Assert.Equal(10, Graphics.CollectScene().Calls.Length);
        // The first disc covers x = 2, but the second square, from 0 to 20, is painted over it.
        // Green here would mean that merging had changed the order.
        Assert.Equal(Red, host.Capture().At(new Vector2(2, 0)));
    }

    [Fact]
    public void Materials_share_a_call_only_while_their_values_agree()
    {
        using var host = new TestHost();
        var one = new Material(Shader.Find("UI/ImageGradient"));
        one.SetColor("_Color1", Red);
        var other = new Material(one);
        Paint(list =>
        {
            list.AddQuad(Square(0, 0, 20), Texture.WholeUv, Matrix3x2.Identity, Color.White, material: one);
            list.AddQuad(Square(50, 0, 20), Texture.WholeUv, Matrix3x2.Identity, Color.White, material: other);
        });

        // Two separate materials, but the copy has the same values, so they can share.
        Assert.Equal(1, Graphics.CollectScene().Calls.Length);
        other.SetColor("_Color1", Green);
        var picture = host.Capture();
        Assert.Equal((Red, Green), (picture.At(Vector2.Zero), picture.At(new Vector2(50, 0))));
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_and_spoils_nothing_after_it()
    {
        using var host = new TestHost();
        Paint(list =>
        {
            // The empty clip is left open by the exception; if it stayed in force, the green
            // square below would be cut away.
            list.PushClip(default);
            throw new InvalidOperationException("broken");
        });
        Paint(list => list.Fill(Square(0, 0, 50), Green));

        Assert.Equal(Green, host.Capture().At(Vector2.Zero));
        Assert.Contains("broken", Assert.Single(host.Problems));
    }

    [Fact]
    public void Marked_rows_reach_the_device_and_a_disposed_texture_draws_nothing()
    {
        using var host = new TestHost();
        var texture = new Texture(3, 4, TextureFormat.Alpha);
        Paint(list => list.Fill(Square(0, 0, 200), Green, texture));
        Assert.Equal(0, host.Capture().Count(Green));

        // One byte a pixel and 3 pixels a row, so the bytes from 6 on are rows 2 and 3.
        texture.Pixels[6..].Fill(255);
        // The rows are marked one by one, so the second mark must add to the first and not replace
        // it.
        texture.MarkDirty(2, 1);
        texture.MarkDirty(3, 1);
        var picture = host.Capture();
        // Row 0 is at the bottom. Each row is 50 units high, so y = 60 falls in row 3 and y = -60
        // in a row that is still empty.
        Assert.Equal([Green, Color.Black], new[] { picture.At(new(0, 60)), picture.At(new(0, -60)) });

        texture.Dispose();
        Assert.Equal(0, host.Capture().Count(Green));
        Assert.Equal(0, Graphics.LiveTextures);
    }

    [Fact]
    public void A_captured_screen_keeps_its_way_up_through_a_blit()
    {
        using var host = new TestHost();
        host.EnableDrawing();
        // Only the upper right quarter of the 390 x 844 screen is red, so a flip in either
        // direction would move it to a place checked below.
        var scene = Paint(list => list.Fill(new Rect(0, 0, 195, 422), Red));
        var (full, small) = (new RenderTexture(390, 844), new RenderTexture(48, 105));
        Graphics.CaptureScreen(full);
        Graphics.Blit(full, small);
        // From here on the red can come only from the copy in the small target.
        scene.Enabled = false;
        Paint(list => list.Fill(list.View, Color.White, small));

        var picture = host.Capture();
        Vector2[] points = [new(90, 200), new(-90, 200), new(90, -200)];
        Assert.Equal([Red, Color.Black, Color.Black], points.Select(picture.At));
    }

    [Fact]
    public void Drawing_into_a_disposed_target_spoils_nothing()
    {
        using var host = new TestHost();
        host.EnableDrawing();
        var target = new RenderTexture(4, 4);
        target.Dispose();

        Graphics.CaptureScreen(target);
        var untextured = new Material(Shader.Default);
        // Drawn without a texture after the failed capture, to show that later drawing is not
        // affected by the disposed target.
        Paint(list => list.AddQuad(Square(0, 0, 10), Texture.WholeUv, Matrix3x2.Identity, Red, null, untextured));

        Assert.True(host.Capture().Shows(Red, default));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var host = new TestHost();
        host.EnableDrawing();
        Graphics.IsPresenting = true;
        var panel = host.Svg("""<rect width="40" height="40" rx="10"/>""", """data-border="10" """);
        for (var i = 0; i < 20; i++)
        {
            var mode = (SpriteDrawMode)(i % 3);
            // The orders fall while the sprites are added, so sorting has to reverse them, and the
            // draw modes take turns.
            new SceneObject("sprite").Add(new SpriteRenderer { Sprite = panel, DrawMode = mode, SortingOrder = -i });
        }

        // The first frames may still fill caches and grow buffers.
        host.Frames(3);
        Assert.Equal(0, Allocations.Of(() => host.Frames(20)));
    }
}
