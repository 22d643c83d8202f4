/*
 * Checks gems drawn in three ways, batched, inside a canvas and as scene objects, for the same
 * look and the same handling of shared resources. Gem.Instantiate yields a canvas gem under a
 * canvas, while SceneGemImpl.Instantiate makes a scene gem directly. StageGems has to run first,
 * because it loads the bundle that the gems come from. The tests then compare captured pixels,
 * counts of material copies, or the child graphics for sparkle and shadow.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

public sealed class UIAndSceneGemTests
{
    [Fact]
    public void Every_kind_of_gem_shows_the_same_picture_for_the_same_light()
    {
        using var host = new TestHost();
        var board = host.StageGems();
        var batched = Gem.Instantiate(GemStage.Sapphire, board);
        var inCanvas = Assert.IsType<UIGemImpl>(Gem.Instantiate(GemStage.Sapphire, NewCanvas()));
        Gem[] gems = [batched, inCanvas, SceneGemImpl.Instantiate(GemStage.Sapphire, board)];
        foreach (var (row, gem) in gems.Index())
        {
            (gem.Transform.Position, gem.EnableSparkle) = (new Vector2(0, 120 * row), false);
            // All three take the batched gem's aspect, so that differences in the picture can come
            // only from the way of drawing. The sparkle is off for the same reason.
            gem.CopyAspectFrom(batched);
        }

        host.Advance(1);

        var picture = host.Capture();
        // The gem at the origin must really be blue here; otherwise three empty spots would pass
        // as equal.
        Assert.True(picture.At(Vector2.Zero).B > 0.5f);
        Vector2[] points = [new(5, 5), new(-20, 10), new(12, -25), new(45, 45)];
        // Pairs each of the three gems with each of the four offsets and compares the pixel with
        // the one at the same offset from the first gem, at the origin.
        foreach (var (gem, point) in gems.SelectMany(_ => points, (gem, point) => (gem, point)))
            Assert.True(picture.Shows(picture.At(point), gem.Transform.Position + point), $"{gem} at {point}");
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Loading_another_record_and_being_destroyed_both_give_the_material_back()
    {
        using var host = new TestHost();
        var board = host.StageGems();
        Gem[] gems =
        [
            Gem.Instantiate(GemStage.Ruby, NewCanvas()),
            SceneGemImpl.Instantiate(GemStage.Ruby, board),
            SceneGemImpl.Instantiate(GemStage.Ruby, board),
        ];
        var layers = GemDB.GetGemTexture2DArray(GemStage.Ruby);
        // Gives back the reference that the lookup above took, so that only the gems keep the
        // layers alive.
        GemDB.ReleaseGemTexture2DArray(GemStage.Ruby);
        // Three gems but two copies of the material, so gems can share one.
        Assert.Equal(2, GemDB.GemMaterial.UniqueInstanceCount);

        gems[0].SetGemData(GemStage.Sapphire);
        gems[1].SetGemData(GemStage.Sapphire);
        // The third gem still shows the ruby, so its layers must stay. A null would fail this
        // check as well.
        Assert.False(layers?.IsDisposed);
        Array.ForEach(gems, gem => gem.Object.Destroy());
        // The third gem gives up the last use of the ruby layers without loading another record,
        // which covers the path through destruction.
        host.Frame();

        Assert.True(layers?.IsDisposed);
        Assert.Equal(0, GemDB.GemMaterial.UniqueInstanceCount);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_half_faded_gem_blinks_a_quarter_as_bright_at_its_scaled_spot()
    {
        using var host = new TestHost();
        host.StageGems();
        var gem = Gem.Instantiate(GemStage.Ruby, NewCanvas());
        // A gem in a canvas draws its sparkle with an Image; a missing sparkle fails here and not
        // later.
        var sparkle = Assert.IsType<Image>(gem.GraphicComponents.Sparkle?.Get<Image>());
        // Unequal sides show which one scales the spot: the check below expects 96 / 74, so the
        // height of 200 has no part in it.
        gem.SetSize(96, 200);
        gem.Alpha = 0.5f;

        host.AdvanceUntil(() => sparkle.Alpha > 0, limit: 5);
        // Asked before another frame runs, because the spot belongs to the current FrameIndex.
        Assert.True(gem.TryGetSparklePosAt(gem.FrameIndex, out var spot));
        Assert.Equal(0, Vector2.Distance(spot * 96 / 74, sparkle.Transform.LocalPosition), 0.001f);
        host.Frame();
        // The gem's alpha counts twice, 0.5 * 0.5 = 0.25, which is the upper limit. The lower one
        // leaves room for a blink that is not quite at its peak.
        Assert.InRange(sparkle.Alpha, 0.2f, 0.25f);
        host.Advance(0.5f);
        Assert.Equal(0, sparkle.Alpha);
        // The blink is over after half a second and must come again by itself.
        host.AdvanceUntil(() => sparkle.Alpha > 0, limit: 5);
    }

    [Fact]
    public void Tweens_grow_and_fade_a_gem_together_with_its_shadow()
    {
        using var host = new TestHost();
        var gem = SceneGemImpl.Instantiate(GemStage.Ruby, host.StageGems());
        var shadow = Assert.IsType<SpriteRenderer>(gem.GraphicComponents.Shadow?.Get<SpriteRenderer>());
        gem.SetSize(74, 74);
        var (size, offset) = (shadow.Size, shadow.Transform.LocalPosition);

        gem.DOSize(74, 148, 1);
        gem.DOFade(0.25f, 1);
        // A little more than the tweens' one second, so both have reached their end values and can
        // be compared exactly.
        host.Advance(1.1f);

        // From 74 to 148 is a factor of 2, which applies to the shadow's distance as well as to
        // its size.
        Assert.Equal((2 * size, 2 * offset, 0.25f), (shadow.Size, shadow.Transform.LocalPosition, shadow.Color.A));
    }

    /// <summary>
    /// An id counts only if it names a record. The last three resemble paths or names of image
    /// files and still fail in the lookup, just like the id that names nothing.
    /// </summary>
    [Theory]
    [InlineData("coeur-nothing")]
    [InlineData("./coeur-ruby")]
    [InlineData("coeur-ruby_shadow")]
    [InlineData("../embosses/3_0")]
    public void An_id_without_a_record_reaches_no_file_and_leaves_nothing_behind(string id)
    {
        using var host = new TestHost();
        host.StageGems();
        var canvas = NewCanvas();
        var gem = Gem.Instantiate(GemStage.Ruby, canvas);

        Assert.Throws<KeyNotFoundException>(() => Gem.Instantiate(id, canvas));
        Assert.Throws<KeyNotFoundException>(() => gem.SetGemData(id));
        Assert.Throws<KeyNotFoundException>(() => GemDB.GetGemUniqueMaterialCopy(id));
        Assert.Throws<KeyNotFoundException>(() => GemDB.GetShadowSprite(id));

        // The failed Instantiate left no child behind, and after the failed SetGemData the ruby
        // gem still holds the one material copy.
        Assert.Single(canvas.Children);
        Assert.Equal(1, GemDB.GemMaterial.UniqueInstanceCount);
    }

    private static Transform NewCanvas() => SceneObject.CreateRect("Canvas").Add<Canvas>().Transform;
}
