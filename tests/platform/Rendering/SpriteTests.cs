/*
 * Checks how sprites turn into pixels: vector art rasterized for its scale and density, borders in
 * sliced and tiled drawing, and art that is damaged, missing, unloaded or never baked. Most tests
 * put a SpriteRenderer into the scene, capture a frame and compare colors at world points, while
 * others ask the sprite for its textures directly. A raster from TextureFor can be disposed when
 * the density changes or the sprite is unloaded, whereas the one from Texture has to survive both.
 */
using Korva.Engine.Rendering;
using static Korva.Platform.Tests.Rendering.Fixtures;

namespace Korva.Platform.Tests.Rendering;

public sealed class SpriteTests
{
    /// <summary>
    /// With the borders 5 15 5 5 the red is all border: 15 at the bottom and 5 on the other sides.
    /// The middle is 30 by 20, its left half green and its right half blue.
    /// </summary>
    private const string Frame = """
        <rect width="40" height="40" fill="#f00"/>
        <rect x="5" y="5" width="30" height="20" fill="#0f0"/>
        <rect x="20" y="5" width="15" height="20" fill="#00f"/>
        """;

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1f, 2.5f)]
    [InlineData(7f, 1.3f)]
    public void Vector_art_has_a_crisp_edge_at_any_scale_and_density(float scale, float density)
    {
        using var host = new TestHost();
        var disc = new SceneObject("disc").Add(new SpriteRenderer { Sprite = host.Disc() });
        // Makes a raster at scale 1 first, so that the picture below fails if that one is merely
        // stretched.
        host.Capture();
        disc.Transform.LocalScale = new Vector2(scale);

        var picture = host.Capture(density);

        var radius = 20 * scale * density;
        // What is neither nearly white nor nearly black is the soft rim. Divided by the
        // circumference it gives the rim's width in pixels, which has to stay near one however
        // large the disc is.
        var edge = picture.Width * picture.Height - picture.Count(Color.White, 0.1f) - picture.Count(Color.Black, 0.1f);
        Assert.InRange(edge / (MathF.Tau * radius), 0.5, 1.6);
        Assert.InRange(picture.Count(Color.White, 0.5f) / (MathF.PI * radius * radius), 0.9, 1.1);
    }

    [Fact]
    public void A_new_density_frees_the_old_rasters_but_not_the_texture_that_materials_keep()
    {
        using var host = new TestHost();
        var disc = host.Disc();
        var (old, kept) = (disc.TextureFor(Vector2.One), disc.Texture);
        host.Host.Screen.Density = 3;

        // The disc is 40 units wide, and 40 * 3 = 120.
        Assert.Equal(120, disc.TextureFor(new Vector2(3)).Width);
        Assert.True(old.IsDisposed);
        Assert.False(kept.IsDisposed);
    }

    [Theory]
    [InlineData(SpriteDrawMode.Sliced, 30, 0x00ff00)]
    [InlineData(SpriteDrawMode.Sliced, 100, 0x0000ff)]
    [InlineData(SpriteDrawMode.Tiled, 30, 0x0000ff)]
    [InlineData(SpriteDrawMode.Tiled, 100, 0x00ff00)]
    public void Borders_keep_their_size_around_a_stretched_or_repeated_middle(SpriteDrawMode mode, float x, uint middle)
    {
        using var host = new TestHost();
        var sprite = host.Svg(Frame, """data-border="5 15 5 5" data-pivot="0 0" """);
        new SceneObject("panel").Add(new SpriteRenderer { Sprite = sprite, DrawMode = mode, Size = new(160, 100) });

        var picture = host.Capture();

        // The middle spans x from 5 to 155. Sliced, its halves meet at 80, so 30 is green and 100
        // is blue. Tiled, it repeats every 30: x = 30 lies 25 into a tile, blue, and x = 100 lies
        // 95 - 90 = 5 into one, green.
        Assert.Equal(Color.Hex(middle), picture.At(new(x, 45)));
        // The middle spans y from 15 to 95, so 13 and 97 lie just inside the borders, and 19 and
        // 91 just inside the middle.
        Vector2[] points = [new(3, 50), new(157, 50), new(80, 13), new(80, 97), new(10, 19), new(10, 91)];
        Assert.Equal([Red, Red, Red, Red, Green, Green], points.Select(picture.At));
    }

    [Fact]
    public void Art_read_ahead_for_a_window_draws_and_a_picture_that_cannot_be_read_fails_only_where_it_is_drawn()
    {
        using var host = new TestHost();
        host.EnableDrawing(density: 1);
        var broken = host.DamagedDisc();
        new SceneObject("broken").Add(new SpriteRenderer { Sprite = broken });
        new SceneObject("disc").Add(new SpriteRenderer { Sprite = host.Disc() });

        var picture = host.Capture();

        Assert.Equal(Color.White, picture.At(Vector2.Zero));
        // The damaged sprite costs one logged problem that names it, and neither the capture nor
        // the disc beside it.
        Assert.Contains(broken.Name, Assert.Single(host.Problems));
    }

    [Fact]
    public void Vector_art_let_go_in_a_window_is_made_again_beside_the_frames_and_shows_once_it_is_ready()
    {
        using var host = new TestHost();
        host.EnableDrawing(density: 1);
        Graphics.IsPresenting = true;
        var disc = host.Disc();
        var kept = disc.Texture;
        new SceneObject("disc").Add(new SpriteRenderer { Sprite = disc });
        Assert.Equal(Color.White, host.Capture().At(Vector2.Zero));
        // Taken before the unload, since asking afterwards could not show what became of the
        // raster that was on screen.
        var shown = disc.TextureFor(Vector2.One);

        disc.Unload();

        // The frame that draws it again does not wait for its pixels: they are made on the art thread.
        Assert.True(shown.IsDisposed);
        Assert.False(kept.IsDisposed);
        Assert.NotEqual(Color.White, host.Capture().At(Vector2.Zero));
        var patience = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (host.Capture().At(Vector2.Zero) != Color.White && DateTime.UtcNow < patience)
            Thread.Sleep(10);
        Assert.Equal(Color.White, host.Capture().At(Vector2.Zero));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_missing_sprite_is_null_to_find_and_told_once_to_load_and_draws_nothing()
    {
        using var host = new TestHost();

        Assert.Null(Sprite.Find("no/such"));
        Assert.Equal(new Texture(1, 1).Pixels, Sprite.Load("no/such").TextureFor(Vector2.One).Pixels);
        // Loads the same name again: the list below still has to hold a single line.
        Sprite.Load("no/such");
        Assert.Equal([Korva.Engine.Storage.ContentFaults.LineFor("art/no/such.picture", "is missing")], host.Problems);
    }

    [Fact]
    public void An_svg_that_was_never_baked_is_an_error_that_says_so()
    {
        using var host = new TestHost();
        var svg = host.WriteSvg("""<circle cx="20" cy="20" r="20" fill="#fff"/>""");

        var error = Assert.Throws<InvalidDataException>(() => Sprite.LoadFile(svg));
        Assert.Contains("baked", error.Message);
    }
}
