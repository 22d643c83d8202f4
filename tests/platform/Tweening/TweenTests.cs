/*
 * Exercises the tween engine through its public calls: timing, loops, kills, callbacks, paths and
 * eases. Most tests build tweens over the _value field with ValueTo, record callbacks in _events
 * through Note, then move time with the host and compare both. The TestHost comes first in a test
 * that uses the engine, and no time passes until the host is advanced, so code between creating a
 * tween and advancing still runs before its first step.
 */
using Korva.Engine.Timing;
using Korva.Engine.Tweening;

namespace Korva.Platform.Tests.Tweening;

public sealed class TweenTests
{
    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so these two fields start empty
    /// and at zero.
    /// </summary>
    private readonly List<string> _events = [];
    private float _value;

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_ends_exactly()
    {
        using var host = new TestHost();
        ValueTo(20, 1).WithDelay(0.5f).OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill"));

        host.Advance(0.4f);
        Assert.Empty(_events);
        // Changed during the delay, so the tween must read its start when the delay ends, not when
        // it is created.
        _value = 10;
        host.Advance(0.6f);
        // One second in, less the delay, is half the duration. The ease used when none is set
        // gives 0.75 there, so 10 + 0.75 × 10 = 17.5.
        Assert.Equal(17.5f, _value, 0.001f);
        host.Advance(0.5f);

        Assert.Equal(20, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void A_relative_end_counts_from_the_start_value()
    {
        using var host = new TestHost();
        ValueTo(5, 1).Relative();
        _value = 100;

        host.Advance(1);
        Assert.Equal(105, _value);
    }

    /// <summary>
    /// A loop lasts one second and adds 2. Restart begins again from 0, so 2.5 seconds is halfway
    /// through the third loop, at 1. Incremental builds on the last end: three loops stop at 6, and
    /// 9.5 endless ones give 9 × 2 + 1 = 19.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, 2.5f, 1)]
    [InlineData(LoopMode.Restart, 3, 9, 2)]
    [InlineData(LoopMode.Incremental, 3, 9, 6)]
    [InlineData(LoopMode.Incremental, Tween.Endless, 9.5f, 19)]
    public void Loops_carry_the_time_left_over(LoopMode mode, int loops, float seconds, float expected)
    {
        using var host = new TestHost();
        ValueTo(2, 1).WithEase(Ease.Linear).WithLoops(loops, mode);

        host.Advance(seconds, frameLength: 0.25f);
        Assert.Equal(expected, _value, 0.001f);
    }

    [Fact]
    public void Tweens_follow_the_time_scale()
    {
        using var host = new TestHost();
        Clock.TimeScale = 0.25f;
        ValueTo(1, 1).WithEase(Ease.Linear);

        host.Advance(1);
        Assert.Equal(0.25f, _value, 0.001f);
    }

    [Fact]
    public void Kills_go_by_owner_and_id_and_call_back_at_once()
    {
        using var host = new TestHost();
        object tube = new(), other = new();
        ValueTo(1, 1).OwnedBy(tube).WithId("lift").OnComplete(Note("lifted")).OnKill(Note("lift ended"));
        ValueTo(2, 1).OwnedBy(other).WithId("lift");
        ValueTo(3, 1).OwnedBy(tube).WithId("drop").OnComplete(Note("dropped"))
            .OnKill(() => ValueTo(4, 1).OwnedBy(tube));

        Assert.Equal(1, Tweens.Kill(tube, "lift"));
        Assert.Equal(0, Tweens.Kill(null));
        // The tween that the kill callback starts has the same owner, yet it is neither counted
        // nor killed by this call. It is what IsTweening finds below, and _value stays 3 because
        // no frame has run it.
        Assert.Equal(1, Tweens.Kill(tube, complete: true));

        Assert.Equal(["lift ended", "dropped"], _events);
        Assert.Equal(3, _value);
        Assert.True(Tweens.IsTweening(tube));
        Assert.Equal(1, Tweens.KillById("lift"));
    }

    [Fact]
    public void A_tween_that_completes_itself_from_its_callbacks_ends_once()
    {
        using var host = new TestHost();
        var tween = ValueTo(1, 1).OnComplete(Note("complete")).OnKill(Note("kill"));
        // OnComplete adds to the earlier callback instead of replacing it. Both new callbacks kill
        // the tween again while it is ending, which must not repeat the events.
        tween.OnUpdate(() => tween.Kill(complete: true)).OnComplete(() => tween.Kill(complete: true));

        host.Frames(2);
        Assert.Equal(1, _value);
        Assert.Equal(["complete", "kill"], _events);
    }

    [Fact]
    public void A_tween_dies_with_its_object_without_completing()
    {
        using var host = new TestHost();
        var gem = new SceneObject("gem");
        gem.Transform.TweenScale(2, 1).OnComplete(Note("complete")).OnKill(Note("kill"));

        gem.Destroy();
        host.Advance(2);
        Assert.Equal(["kill"], _events);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_rest_goes_on()
    {
        using var host = new TestHost();
        Tweens.Value(0, 1, 1, _ => throw new InvalidOperationException("setter"));
        Tweens.Sequence().AppendCallback(() => throw new InvalidOperationException("callback"))
            .OnComplete(Note("complete"));

        host.Frames(5);
        Assert.Equal(["complete"], _events);
        // One problem for each tween over five frames: the failing setter is not called and logged
        // again on each frame.
        Assert.Equal(2, host.Problems.Count);
    }

    [Fact]
    public void A_path_starts_where_the_object_stands_and_keeps_an_even_speed()
    {
        using var host = new TestHost();
        var gem = new SceneObject("gem").Transform;
        Vector2 start = new(0, -100), top = Vector2.Zero, end = new(100, 0);
        // Points go in threes: an end, then the two control points leading to it. With 300 units
        // in 3 seconds, one second ends the rise and two reach the middle of the arc, where y is 2
        // × 0.375 × 100 = 75.
        gem.TweenLocalPath([top, start, top, end, new(0, 100), new(100, 100)], 3, PathType.CubicBezier)
            .WithEase(Curve.Linear(0, 1));
        gem.LocalPosition = start;

        // The straight rise is 100 long and the arc 200.
        foreach (var expected in new Vector2[] { top, new(50, 75), end })
        {
            host.Advance(1);
            Assert.InRange(Vector2.Distance(expected, gem.LocalPosition), 0, 0.5f);
        }
    }

    /// <summary>
    /// The three OutBounce times fall in different pieces of its curve, which change at 1/2.75,
    /// 2/2.75 and 2.5/2.75. In the first the value is 7.5625 × 0.2² = 0.3025.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.0156f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Eases_have_their_usual_shapes(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Evaluate(time), 0.0001f);

    private ValueTween<float> ValueTo(float to, float duration) =>
        Tweens.To(() => _value, value => _value = value, to, duration);

    private Action Note(string name) => () => _events.Add(name);
}
