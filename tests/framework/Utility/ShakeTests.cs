/*
 * Checks that shakes bring a transform back to its resting pose, even when they overlap, are
 * killed or begin just below a full turn. Gem supplies a transform at Home with a rotation of 10,
 * and the tests compare against that pose.
 */
using Korva.Engine.Tweening;
using Korva.Utility;

namespace Korva.Framework.Tests.Utility;

public sealed class ShakeTests
{
    private static Vector2 Home => new(30, 40);

    [Fact]
    public void A_second_shake_completes_the_first_and_swings_around_the_true_origin()
    {
        using var host = new TestHost();
        var gem = Gem();
        var hasCalledBack = false;
        gem.StrongShake(() => hasCalledBack = true);
        host.Advance(0.1f);

        gem.DoShake(reverse: false, tX: 8, tY: 4, duration: 1, rTheta: 0.1f, oscillations: 1);
        Assert.True(hasCalledBack);
        host.Advance(0.25f);
        // A quarter of the way through its single oscillation the swing is at its peak, faded by a
        // quarter: 8 * 0.75 = 6. It is measured from Home, not from where the first shake had
        // moved the gem.
        Assert.Equal(0, Vector2.Distance(Home + new Vector2(6, 0), gem.LocalPosition), 0.001f);

        host.Advance(0.75f);
        Assert.Equal((Home, 10), (gem.LocalPosition, gem.LocalRotation));
    }

    [Fact]
    public void A_shake_is_paused_and_killed_through_its_owner()
    {
        using var host = new TestHost();
        var gem = Gem();
        var art = new object();
        gem.PlateauShake(owner: art);
        host.Advance(0.1f);
        // Starts while the gem is displaced by the first shake, yet the kill below still restores
        // the true Home.
        gem.PlateauShake(owner: art);
        host.Advance(0.1f);

        Tweens.Pause(art);
        host.Advance(1);
        Assert.NotEqual(Home, gem.LocalPosition);

        Tweens.Kill(art);
        Assert.Equal((Home, 10), (gem.LocalPosition, gem.LocalRotation));
    }

    [Fact]
    public void A_rotation_shake_takes_the_short_way_and_ends_upright()
    {
        using var host = new TestHost();
        var gem = Gem();
        gem.Rotation = 355;
        gem.RotationShake(5);

        host.Frame();
        // 355 lies 5 degrees short of a full turn, so the swing stays around zero instead of
        // unwinding through 355 degrees.
        Assert.InRange(gem.Rotation, -5, 5);
        host.Advance(0.2f);
        Assert.Equal(0, gem.Rotation);
    }

    private static Transform Gem()
    {
        var gem = new SceneObject("gem").Transform;
        gem.LocalPosition = Home;
        gem.LocalRotation = 10;
        return gem;
    }
}
