using Korva.Engine.Rendering;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

/// <summary>
/// Each kind of batched renderer notes where its slots can draw, though its mesh does not say: no pixel that it draws
/// falls outside those areas, and a slot that shows nothing has none.
/// </summary>
public sealed class DrawnAreaTests
{
    private const float Density = 2;

    private static readonly Color Background = new(0.2f, 0.3f, 0.4f, 1);

    /// <summary>Upright and scaled; turned by an eighth, where its corners reach furthest; hidden.</summary>
    private static readonly Vector4[] s_places =
        [new(-90, 200, 0, 1.5f), new(70, -20, MathF.PI / 4, 1), new(0, -250, 0, 1)];

    /// <summary>
    /// Each stage puts three slots of one kind in the world, one scaled, one turned and one hidden, and gives the
    /// renderer that draws them.
    /// </summary>
    private static readonly Dictionary<string, Func<TestHost, MeshRenderer>> s_stages = new()
    {
        ["plain"] = StagePlain,
        ["following"] = StageFollowing,
        ["gem"] = _ => StageGems<GPURendererGem>("Gem"),
        ["blurred gem"] = StageBlurredGems,
        ["sparkle"] = StageSparkles,
        ["emboss"] = StageEmbosses,
    };

    [Theory]
    [InlineData("plain")]
    [InlineData("following")]
    [InlineData("gem")]
    [InlineData("blurred gem")]
    [InlineData("sparkle")]
    [InlineData("emboss")]
    public void Every_pixel_that_a_renderer_draws_lies_in_its_areas_and_a_hidden_slot_has_none(string kind)
    {
        using var host = new TestHost();
        new SceneObject("Services").Add<GPUSpriteManager>();
        var camera = new SceneObject("Camera").Add(new Camera { BackgroundColor = Background });
        var drawer = s_stages[kind](host);
        host.Frame();

        var drawn = DrawnPoints(host.Capture(Density), camera.View);
        var areas = Assert.IsType<List<Rect>>(drawer.DrawnAreas);
        Assert.Equal(2, areas.Count);
        Assert.DoesNotContain(drawn, point => !areas.Exists(area => area.Contains(point)));
        Assert.All(areas, area => Assert.Contains(drawn, area.Contains));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Noting_the_areas_of_more_slots_than_ever_before_takes_nothing_from_the_heap()
    {
        using var host = new TestHost();
        new SceneObject("Services").Add<GPUSpriteManager>();
        _ = new SceneObject("Camera").Add(new Camera { BackgroundColor = Background });
        var (sprite, material) = (OpaqueSprite(), new Material(Shader.Find("Korva/GPUSprite/Basic")));
        const int Slots = 40;
        for (var i = 0; i < Slots; i++)
        {
            var place = new Vector4(-180 + i * 9, 0, 0, 1);
            var (slot, renderer) = GPURendererBasic.CreateNewSprite(sprite, material, Follow(place), 3, 0);
            renderer.SetSize(slot, new Vector2(6, 6));
            renderer.SetActive(slot, i == 0);
        }

        var plain = GPURendererBasic.Pool.Renderers[0];
        host.Frames(5);

        // Sparkles that blink at random show more slots at once now and then than they ever did before.
        var allocated = Allocations.Of(() =>
        {
            for (var slot = 1; slot < Slots; slot++)
            {
                plain.SetActive(slot, true);
                host.Frame();
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(Slots, plain.MeshRenderer.DrawnAreas!.Count);
    }

    private static MeshRenderer StagePlain(TestHost host)
    {
        var (sprite, material) = (OpaqueSprite(), new Material(Shader.Find("Korva/GPUSprite/Basic")));
        foreach (var place in s_places)
        {
            var (slot, renderer) = GPURendererBasic.CreateNewSprite(sprite, material, Follow(place), 3, 0);
            renderer.SetSize(slot, new Vector2(60, 30));
        }

        var plain = GPURendererBasic.Pool.Renderers[0];
        plain.SetActive(2, false);
        return plain.MeshRenderer;
    }

    /// <summary>Each sprite made elsewhere and then moved, which it follows by itself.</summary>
    private static MeshRenderer StageFollowing(TestHost host)
    {
        var (sprite, material) = (OpaqueSprite(), new Material(Shader.Find("Korva/GPUSprite/Basic")));
        foreach (var place in s_places)
        {
            var transform = Follow(Vector4.Zero with { W = 1 });
            var (slot, renderer) = GPURendererBasicT.CreateNewSprite(sprite, material, transform, 3, 0);
            renderer.SetSize(slot, new Vector2(60, 30));
            Put(transform, place);
        }

        var following = GPURendererBasicT.Pool.Renderers[0];
        following.SetActive(2, false);
        return following.MeshRenderer;
    }

    private static MeshRenderer StageGems<T>(string shader)
        where T : GemSpriteRenderer<T>, IRendererFactory<T>
    {
        var (layers, material) = (OpaqueLayers(), new Material(Shader.Find($"Korva/GPUSprite/{shader}")));
        foreach (var place in s_places)
            GemSpriteRenderer<T>.CreateNewSprite(layers, material, new Vector2(50, 40), Follow(place), 3, 0);

        var gems = GemSpriteRenderer<T>.Pool.Renderers[0];
        gems.SetActive(2, false);
        return gems.MeshRenderer;
    }

    /// <summary>Both shown gems moved since the last frame, so that each is drawn as a streak.</summary>
    private static MeshRenderer StageBlurredGems(TestHost host)
    {
        GPURendererGemBlur.SetGlobalBlurDuration(TestHost.FrameLength);
        var drawer = StageGems<GPURendererGemBlur>("GemBlur");
        var blurred = GPURendererGemBlur.Pool.Renderers[0];
        for (var slot = 0; slot < 2; slot++)
            blurred.TMPSetBlurPreviousPosition(slot, s_places[slot].AsVector2() - new Vector2(30, 12));
        return drawer;
    }

    /// <summary>
    /// One sparkle halfway through its blink, which has turned it from upright; one just begun; one that never blinked.
    /// </summary>
    private static MeshRenderer StageSparkles(TestHost host)
    {
        var (sprite, material) = (OpaqueSprite(), new Material(Shader.Find("Korva/GPUSprite/Sparkle")));
        var slots = s_places.Select(_ => GPURendererSparkle.CreateNewSprite(sprite, material, 3, 0)).ToList();
        var sparkles = slots[0].Renderer;
        sparkles.SetScale(2, 1);
        Blink(0);
        host.Advance(0.25f);
        Blink(1);
        return sparkles.MeshRenderer;

        void Blink(int slot)
        {
            sparkles.StartBlinking(slot, float.RadiansToDegrees(s_places[slot].Z), s_places[slot].AsVector2());
            sparkles.SetScale(slot, s_places[slot].W);
        }
    }

    /// <summary>Baked where the places stand, then moved with their parent.</summary>
    private static MeshRenderer StageEmbosses(TestHost host)
    {
        var sprite = OpaqueSprite();
        var material = GPURendererEmboss.GetNewMaterialWithVisibleInsideMask();
        material.SetInt("_StencilComp", (int)StencilTest.Always);
        var parent = new SceneObject("Board").Transform;
        var baked = GPURendererEmboss.CreateEmbossFromPellarSlotViewData(
            parent, [.. s_places.Select(Follow)], [sprite, sprite, sprite], material, 3, 0);

        parent.Position = new Vector2(15, -25);
        baked[2].Renderer.SetActive(baked[2].Index, false);
        return baked[0].Renderer.MeshRenderer;
    }

    private static Transform Follow(Vector4 place)
    {
        var transform = new SceneObject("Place").Transform;
        Put(transform, place);
        return transform;
    }

    private static void Put(Transform transform, Vector4 place) =>
        (transform.Position, transform.LocalRotation, transform.LocalScale) =
        (place.AsVector2(), float.RadiansToDegrees(place.Z), new Vector2(place.W));

    /// <summary>Opaque to its edges, so that every pixel its quad covers shows; 40 units wide.</summary>
    private static Sprite OpaqueSprite()
    {
        var texture = new Texture(8, 8);
        texture.Pixels.Fill(255);
        return new Sprite(texture, pixelsPerUnit: 0.2f);
    }

    private static TextureArray OpaqueLayers()
    {
        var layers = new TextureArray(8, 8, 16);
        layers.Pixels.Fill(255);
        return layers;
    }

    /// <summary>The world centres of the pixels that are not the background.</summary>
    private static List<Vector2> DrawnPoints(Picture picture, Rect view)
    {
        var pixelSize = view.Size / new Vector2(picture.Width, picture.Height);
        List<Vector2> drawn = [];
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture[x, y] != picture[0, 0])
                    drawn.Add(view.Min + (new Vector2(x, y) + new Vector2(0.5f)) * pixelSize);
            }
        }

        return drawn;
    }
}
