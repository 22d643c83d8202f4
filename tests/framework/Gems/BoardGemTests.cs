/*
 * Runs gems on a staged board frame by frame and checks their batches, streaks, shadows, sparkles
 * and turning. The tests act on a Gem and then read the outcome from the renderer pools, a shader
 * global or a captured picture. Renderer state is mostly read after a host frame, since that is
 * when a gem's changes are drawn. A frame of length 0 draws without letting time pass, which keeps
 * the turning gems still between two pictures.
 */
using Korva.Engine.Rendering;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

public sealed class BoardGemTests
{
    /// <summary>
    /// Needs exactly one occupied blur renderer; Single throws when gems sit in none or in several.
    /// </summary>
    private static Vector2 Streak => GPURendererGemBlur.Pool.Renderers.Single(renderer => !renderer.IsEmpty)
        .MeshRenderer.Properties.GetVector("_BlurData_GemBlur").AsVector2();

    private static float Spin => Shader.Globals.GetFloat(GemManager.FrameIndexProperty);

    [Fact]
    public void A_full_board_at_rest_draws_once_per_kind_and_allocates_nothing()
    {
        using var host = new TestHost();
        var board = host.StageGems();
        var ids = GemDB.Instance.GemIDsInPack("pellar").ToList();
        // Ten rows of six, with x from -150 to 150 and y from 360 down to -180. The 12 kinds
        // repeat, so there are five gems of each and batching has something to join.
        for (var i = 0; i < 60; i++)
            board.AddGem(ids[i % 12], new Vector2(i % 6 * 60 - 150, 360 - i / 6 * 60), size: 50);
        // Runs once unmeasured, so that what is set up on first use does not count as an
        // allocation at rest.
        host.Advance(10);

        Assert.Equal(0, Allocations.Of(() => host.Advance(10)));
        // One call for each of the 12 kinds and two more that do not grow with their number.
        Assert.Equal(12 + 1 + 1, Graphics.CollectScene().Calls.Length);
        host.Screenshot("gems", density: 2);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Only_real_motion_leaves_a_streak()
    {
        using var host = new TestHost();
        var gem = host.StageGems().AddGem();
        // Each call moves the gem a further 2 units, so a zero streak comes from the case under
        // test and not from standing still. The action runs after the move and before the frame.
        Vector2 StreakAfterMoving(Action? then = null, float elapsed = TestHost.FrameLength)
        {
            gem.Transform.Position += new Vector2(2, 0);
            then?.Invoke();
            host.Frame(elapsed);
            return Streak;
        }

        Assert.Equal(0.4f, StreakAfterMoving().X, 0.001f);
        // A frame in which no time passes has no speed to show; the next cases are jumps, layer
        // changes and reappearances, which are not motion either.
        Assert.Equal(Vector2.Zero, StreakAfterMoving(elapsed: 0));
        Assert.Equal(Vector2.Zero, StreakAfterMoving(gem.ResetBlurPosition));
        Assert.Equal(Vector2.Zero, StreakAfterMoving(() => gem.SetSortingLayer("SL4")));
        gem.Object.SetActive(false);
        Assert.Equal(Vector2.Zero, StreakAfterMoving(() => gem.Object.SetActive(true)));
    }

    [Fact]
    public void A_streak_is_drawn_along_the_motion_of_a_turned_gem_and_costs_nothing_once_it_rests()
    {
        using var host = new TestHost();
        // Shadow and sparkle are off, so anything that is not black belongs to the gem or its
        // streak.
        var gem = host.StageGems().AddGem("brillant-diamond", new Vector2(-200, 0));
        (gem.EnableShadow, gem.EnableSparkle, gem.Transform.LocalRotation) = (false, false, 60);

        gem.Transform.Position = Vector2.Zero;
        host.Frame();

        var picture = host.Capture();
        // The gem came from the left, so the streak must cover a point to its left and leave the
        // one above black, despite the turn of 60 degrees.
        Assert.False(picture.Shows(Color.Black, new Vector2(-44, 0)));
        Assert.True(picture.Shows(Color.Black, new Vector2(0, 38)));
        host.Frame();
        Assert.EndsWith("AtRest", GPURendererGemBlur.Pool.Renderers[0].MeshRenderer.Material?.Shader.Name);
    }

    /// <summary>
    /// The blur flag takes effect at the next layer change, which is made here while the gem is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Swapping_sharp_and_blurred_keeps_the_look_and_keeps_a_hidden_gem_hidden(bool blurAtFirst)
    {
        using var host = new TestHost();
        var gem = host.StageGems().AddGem(size: 120, blur: blurAtFirst);
        (gem.Alpha, gem.EnableSparkle) = (0.5f, false);
        host.Frame(0);
        var before = host.Capture();

        gem.Object.SetActive(false);
        gem.SetBlurFlagForNextLayerChange(!blurAtFirst);
        gem.SetSortingLayer("SL4");
        host.Frame(0);
        Assert.True(host.Capture().Shows(Color.Black, Vector2.Zero));

        gem.Object.SetActive(true);
        host.Frame(0);
        var after = host.Capture();
        Vector2[] points = [Vector2.Zero, new(-40, 30), new(10, -20)];
        Assert.All(points, point => Assert.True(after.Shows(before.At(point), point)));
        // Without this, two blank pictures would count as the same look.
        Assert.False(after.Shows(Color.Black, Vector2.Zero));
        Assert.Equal(("SL4", 50), gem.GetDepth());
        // This is the pool of sharp gems: a gem that began sharp has left its renderer empty, and
        // one that began blurred now fills it.
        Assert.Equal(!blurAtFirst, GPURendererGem.Pool.Renderers.Single().IsEmpty);
    }

    [Fact]
    public void A_gem_gives_everything_back_though_it_was_loaded_twice_and_never_shown()
    {
        using var host = new TestHost();
        var board = host.StageGems();
        board.Object.SetActive(false);
        var gem = board.AddGem();
        // Kept from the first load, because the second load replaces it. A null here also fails
        // the check below.
        var layers = GPURendererGemBlur.Pool.Renderers[0].RendererMaterialInstance.ClientTexture;

        gem.SetGemData(GemStage.Sapphire);
        host.Frame();
        Assert.True(layers?.IsDisposed);
        Assert.Single(GPURendererGemBlur.Pool.Renderers);
        Assert.True(host.Capture().Shows(Color.Black, Vector2.Zero));

        board.Object.Destroy();
        host.Frame();
        Assert.Empty(GPURendererGemBlur.Pool.Renderers);
        Assert.Empty(GPURendererBasic.Pool.Renderers);
        Assert.Empty(GPURendererSparkle.Pool.Renderers);
        Assert.Empty(host.Problems);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(215)]
    public void The_shadow_falls_the_same_way_however_the_gem_is_turned(float degrees)
    {
        using var host = new TestHost();
        var gem = host.StageGems().AddGem(size: 148);
        host.Frame();

        gem.Transform.LocalRotation = degrees;
        // The turn is announced by hand before the frame in which the shadow is read again.
        GemManager.Instance.NotifyShadowUpdateIsNeeded();
        host.Frame();

        var shadow = GPURendererBasic.Pool.Renderers[0].GetPRS(0);
        // At size 148 the recorded offset counts double, and it applies in the world's directions,
        // not the gem's.
        Assert.Equal(-2 * gem.GemInfos.ShadowOffset[0], shadow.X, 0.001f);
        Assert.Equal(-2 * gem.GemInfos.ShadowOffset[1], shadow.Y, 0.001f);
    }

    [Fact]
    public void A_sparkle_blinks_at_its_spot_for_half_a_second_and_ends_when_the_gem_is_hidden()
    {
        using var host = new TestHost();
        var gem = host.StageGems().AddGem(position: new Vector2(100, 0), size: 148);
        var sparkles = GPURendererSparkle.Pool.Renderers[0];
        Assert.False(sparkles.IsBlinking(0));

        host.AdvanceUntil(() => sparkles.IsBlinking(0), limit: 5);
        Assert.True(gem.TryGetSparklePosAt(gem.FrameIndex, out var spot));
        Assert.Equal(0, Vector2.Distance(gem.Transform.Position + 2 * spot, sparkles.GetPRS(0).AsVector2()), 0.001f);
        host.Advance(0.45f);
        Assert.True(sparkles.IsBlinking(0));
        // The blink lasts past 0.45 seconds and is over at 0.5.
        host.Advance(0.05f);
        Assert.False(sparkles.IsBlinking(0));

        host.AdvanceUntil(() => sparkles.IsBlinking(0), limit: 5);
        gem.Object.SetActive(false);
        // No frame runs in between: hiding the gem ends the blink at once.
        Assert.False(sparkles.IsBlinking(0));
    }

    [Fact]
    public void The_first_turn_takes_five_seconds_and_the_gyroscope_can_turn_the_light_back_past_zero()
    {
        using var host = new TestHost();
        var gem = host.StageGems().AddGem();
        // Takes away the gem's random start and puts half a turn in its place, so that the frame
        // index is predictable. A random value of 0.25 gives an offset of 90, and 90 + 90 = 180.
        gem.AddAngleOffset(180 - 360 * gem.RandomVirtualRotation);

        host.Advance(2.5f);
        Assert.Equal(0.5f, Spin, 0.001f);
        Assert.Equal(16, gem.FrameIndex, 0.02f);

        host.Device.Rotation = new Vector3(3, -7.5f * MathF.Tau, 1);
        host.Frame(0);
        // The spin stays within one turn: 0.75 is what -0.25 becomes when wrapped into 0 to 1.
        Assert.Equal(0.75f, Spin, 0.001f);
    }
}
