/*
 * Checks how sprites share batched renderers. The static factories return a handle, a renderer
 * with a slot index, and the tests write values through it, move or free the slot, and then look
 * at the pool or at the arrays uploaded for the shader. Those arrays follow a write only once
 * host.Frame() has run, so a frame stands between writing and reading. Batch sets up the stage,
 * one material and one sprite, so that its additions share a renderer unless a test varies sprite,
 * order or capacity.
 */
using Korva.Engine.Rendering;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

public sealed class SpriteBatchingTests
{
    [Fact]
    public void Freed_slots_are_reused_last_first_and_a_freed_top_slot_shrinks_what_is_drawn()
    {
        using var host = new TestHost();
        var batch = new Batch(host);
        var renderer = Enumerable.Range(0, 4).Select(_ => batch.Add()).ToList()[0].Renderer;

        // Slot 3 is the top one when it is freed, so the drawn range shrinks from 4 slots to 3.
        // Slots 0 and 2 lie below the top and become holes that wait for reuse.
        foreach (var slot in new[] { 0, 2, 3 })
            renderer.RemoveSprite(slot);
        host.Frame();

        // Three slots of two triangles each. Slot 2 is free as well but still drawn, with an alpha
        // of 0 as the next line shows.
        Assert.Equal(6, renderer.MeshRenderer.TriangleLimit);
        Assert.Equal([0, 1, 0], Uploaded(renderer.MeshRenderer, "_SizeAlpha_Basic").Select(look => look.Y));
        // The holes come back in reverse order, 2 and then 0. With none left, the range grows
        // again by slot 3.
        Assert.Equal([2, 0, 3], Enumerable.Range(0, 3).Select(_ => batch.Add().Index));
    }

    /// <summary>
    /// From the high end the key holds 32 bits of material, 16 of layer and 16 of order. -2 becomes
    /// FFFFFFFE and -5 becomes FFFB; without a cut to 16 bits, the sign of the order would spread
    /// over the layer and the material.
    /// </summary>
    [Fact]
    public void Negative_parts_of_a_key_keep_to_their_own_bits() =>
        Assert.Equal(0xFFFFFFFE_0003_FFFBUL, RendererKey.ComputeRendererHash(materialId: -2, layerIndex: 3, order: -5));

    [Fact]
    public void A_full_renderer_overflows_into_another_and_is_filled_first_once_it_has_room()
    {
        using var host = new TestHost();
        var batch = new Batch(host);
        // This has to precede the first Add, which creates the renderer. With room for two, the
        // third sprite needs another one.
        GPURendererBasic.SetInitialCapacity(2);
        var (first, _, third) = (batch.Add(), batch.Add(), batch.Add());
        Assert.NotSame(first.Renderer, third.Renderer);

        first.Renderer.RemoveSprite(first.Index);

        // Equal handles mean the same renderer and the same slot, so the gap is filled before the
        // second renderer's free room.
        Assert.Equal(first, batch.Add());
    }

    [Fact]
    public void Moving_to_and_fro_between_layers_keeps_the_values_and_reuses_the_parked_renderers()
    {
        using var host = new TestHost();
        var sprite = new Batch(host).Add();
        sprite.Renderer.SetPRS(sprite.Index, new Vector4(1, 2, 3, 4));
        sprite.Renderer.SetAlpha(sprite.Index, 0.5f);
        // A move to the layer and order that the sprite already has returns the same handle.
        Assert.Equal(sprite, GPURendererBasic.ChangeSpriteSortingLayer(sprite, 3, 0));

        // Eleven moves need just two renderers: each move empties one, which is parked, and the
        // next move takes the parked one for its new order.
        for (var order = -5; order <= 5; order++)
            sprite = GPURendererBasic.ChangeSpriteSortingLayer(sprite, 4, order);

        var drawer = sprite.Renderer.MeshRenderer;
        Assert.Equal(("SL4", 5, true), (drawer.SortingLayer, drawer.SortingOrder, drawer.Object.IsActive));
        Assert.Equal(new Vector4(1, 2, 3, 4), sprite.Renderer.GetPRS(sprite.Index));
        Assert.Equal(0.5f, sprite.Renderer.GetAlpha(sprite.Index));
        // The pool's list counts the parked renderer too, so one of these two is active and the
        // other is the inactive one checked below.
        Assert.Equal(2, GPURendererBasic.Pool.Renderers.Count);
        Assert.False(Assert.Single(GPURendererBasic.Pool.InactiveRenderers).MeshRenderer.Object.IsActive);
    }

    [Fact]
    public void A_material_copy_lives_exactly_as_long_as_a_renderer_draws_with_it()
    {
        using var host = new TestHost();
        var batch = new Batch(host);
        // The second sprite has a texture of its own, so it gets another renderer and another
        // material copy.
        var (kept, dropped) = (batch.Add(), batch.Add(new Sprite(new Texture(4, 4))));
        var keptCopy = kept.Renderer.RendererMaterialInstance;
        var droppedCopy = dropped.Renderer.RendererMaterialInstance;

        // Removing the last sprite parks the renderer, and its copy stays alive for reuse until
        // the caches are cleaned up.
        dropped.Renderer.RemoveSprite(dropped.Index);
        Assert.False(droppedCopy.IsDestroyed);
        GPUSpriteManager.Instance.CleanUpCaches();
        Assert.True(droppedCopy.IsDestroyed);
        Assert.False(keptCopy.RefMaterialInstance.IsDestroyed);

        kept.Renderer.RemoveSprite(kept.Index);
        // The parked renderer is taken again although the order differs, and it keeps its material
        // copy.
        var recycled = batch.Add(order: 9);
        Assert.Same(kept.Renderer, recycled.Renderer);
        Assert.False(keptCopy.IsDestroyed);

        // DestroySprite, unlike RemoveSprite, takes the emptied renderer out of the pool and its
        // material copy with it.
        recycled.Renderer.DestroySprite(recycled.Index);
        Assert.True(keptCopy.RefMaterialInstance.IsDestroyed);
        Assert.Empty(GPURendererBasic.Pool.Renderers);
        // The textures were set on the copies, so the material that the caller passed in still has
        // none.
        Assert.Null(batch.Material.MainTexture);
    }

    /// <summary>
    /// Alpha is first limited to 0..1, then negated while the gem is hidden: 1.7 becomes 1 and is
    /// stored as -1. Zero has no usable negative, so -2 stands for hidden with alpha 0, which is
    /// what -3 ends as.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 0.5f)]
    [InlineData(0, -2, 0)]
    [InlineData(1.7f, -1, 1)]
    [InlineData(-3, -2, 0)]
    public void A_hidden_gem_keeps_its_alpha_behind_a_minus_sign(float alpha, float whileHidden, float onceShown)
    {
        using var host = new TestHost();
        var batch = new Batch(host);
        var (slot, renderer) = GPURendererGem.CreateNewSprite(null, batch.Material, Vector2.One, batch.Parent, 3, 0);
        float Stored()
        {
            host.Frame();
            return Uploaded(renderer.MeshRenderer, "_SizeAlpha_Gem")[slot].X;
        }

        renderer.SetActive(slot, false);
        renderer.SetAlpha(slot, alpha);
        // Hiding a hidden gem again must not flip the sign back, and SetAlpha in between must not
        // show it.
        renderer.SetActive(slot, false);
        Assert.Equal((whileHidden, onceShown), (Stored(), renderer.GetAlpha(slot)));

        renderer.SetActive(slot, true);
        Assert.Equal(onceShown, Stored());
    }

    [Fact]
    public void A_new_blur_weight_reaches_the_renderers_that_exist()
    {
        using var host = new TestHost();
        host.StageGems().AddGem();
        // Taken before the weight changes, so the check below sees the existing renderer's own
        // properties, without a frame in between.
        var properties = GPURendererGemBlur.Pool.Renderers[0].MeshRenderer.Properties;
        Assert.Equal(0.0916, properties.GetFloats("_BlurAlphaArray")[0], 4);

        GPURendererGemBlur.SetGlobalBlurWeight(4.5f);

        // A Gaussian over nine samples with a deviation of 4.5, scaled to a sum of 1. One step
        // from the middle gives 0.1297 * exp(-1 / 40.5) = 0.1265.
        Assert.Equal(
            [0.0874, 0.1038, 0.1175, 0.1265, 0.1297, 0.1265, 0.1175, 0.1038, 0.0874],
            properties.GetFloats("_BlurAlphaArray").ToArray().Select(weight => Math.Round(weight, 4)));
    }

    [Fact]
    public void A_following_sprite_keeps_up_with_its_transform_on_another_layer()
    {
        using var host = new TestHost();
        var batch = new Batch(host);
        var sprite = GPURendererBasicT.CreateNewSprite(batch.Sprite, batch.Material, batch.Parent, 3, 0);
        // The layer change comes before the parent moves, so the new renderer must have taken over
        // the link to the transform.
        sprite = GPURendererBasicT.ChangeSpriteSortingLayer(sprite, 4, 0);

        (batch.Parent.Position, batch.Parent.LocalRotation) = (new Vector2(7, 8), 180);
        host.Frame();

        // Position, rotation in radians and scale: 180 degrees arrive as pi.
        Assert.Equal([new Vector4(7, 8, MathF.PI, 1)], Uploaded(sprite.Renderer.MeshRenderer, "_PRS_Basic"));
    }

    [Fact]
    public void Embosses_are_baked_where_they_stand_across_as_many_renderers_as_it_takes()
    {
        using var host = new TestHost();
        var parent = host.StageGems();
        // The parent stands away from the places, so embosses put relative to it would miss the
        // points checked below.
        parent.Position = new Vector2(0, 200);
        List<Transform> places = [PlaceAt(-100), PlaceAt(0), PlaceAt(100)];
        var sprite = Assert.IsType<Sprite>(GemDB.GetGemEmbossSprite(GemStage.Ruby));
        var material = GPURendererEmboss.GetNewMaterialWithVisibleInsideMask();
        // There is no mask in this scene, so the stencil test has to pass everywhere for the
        // embosses to be drawn.
        material.SetInt("_StencilComp", (int)StencilTest.Always);
        new SceneObject("Camera").Add(new Camera { BackgroundColor = Color.White });
        // Room for two makes three embosses spill into a second renderer, hence the indices 0, 1,
        // 0 below.
        GPURendererEmboss.SetInitialCapacity(2);

        var baked = GPURendererEmboss.CreateEmbossFromPellarSlotViewData(
            parent, places, [sprite, sprite, sprite], material, 3, 0);
        // Hiding the middle one leaves the camera's white there, which shows that each handle
        // leads to its own emboss.
        baked[1].Renderer.SetActive(baked[1].Index, false);
        host.Frame();

        var picture = host.Capture();
        Assert.Equal("3_0", sprite.Name);
        Assert.Equal([0, 1, 0], baked.Select(handle => handle.Index));
        Assert.Equal([false, true, false], places.Select(place => picture.Shows(Color.White, place.Position)));
        GPURendererEmboss.DestroyAllGPUEmbossRenderers();
        Assert.Empty(GPURendererEmboss.Pool.Renderers);
        Assert.Empty(host.Problems);
    }

    private static Transform PlaceAt(float x) =>
        new SceneObject("Place") { Transform = { Position = new Vector2(x, 0) } }.Transform;

    /// <summary>
    /// Copies the array as it is now, so later frames don't change what a test compares.
    /// </summary>
    private static Vector4[] Uploaded(MeshRenderer renderer, string name) => [.. renderer.Properties.GetVectors(name)];

    /// <summary>
    /// Initialisers run in order, so the stage is set up before the shader is looked up and the
    /// sprite is made.
    /// </summary>
    private sealed class Batch(TestHost host)
    {
        public Transform Parent { get; } = host.StageGems();

        public Material Material { get; } = new(Shader.Find("Korva/GPUSprite/Basic"));

        public Sprite Sprite { get; } = new(new Texture(8, 8));

        public GPURendererBasic.GPUSprite Add(Sprite? sprite = null, int order = 0) =>
            GPURendererBasic.CreateNewSprite(sprite ?? Sprite, Material, Parent, 3, order);
    }
}
