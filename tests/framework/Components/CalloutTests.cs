/*
 * Follows callouts through their life: hanging from a body, being released by time, force, a full
 * queue or a direct call, flying off and being destroyed. The tests make most callouts with Hang,
 * move simulated time on with the TestHost, and read the state back from the callout or from
 * CalloutManager. LinkedBody is the usual sign of the phase, since it is set while the callout
 * hangs and null once it is released. Release and destruction are separate steps, so a released
 * callout can still be seen flying.
 */
using Korva.Components;
using Korva.Engine.Device;
using Korva.Engine.Physics;
using Korva.Engine.Storage;

namespace Korva.Framework.Tests.Components;

public sealed class CalloutTests
{
    private static CalloutSettings Persistent => CalloutSettings.Default with { IsPersistent = true };

    [Fact]
    public void A_callout_appears_hangs_for_its_time_then_flies_off_and_leaves_nothing()
    {
        using var host = new TestHost();
        var board = new SceneObject("Board").Transform;
        var callout = Hang(board);
        var events = new List<string>();
        callout.OnDisplay += () => events.Add("display");
        callout.OnDisplayEnd += () => events.Add("shown");
        callout.OnRelease += () => events.Add("release");

        // The reset restarts the clock at 2 seconds. At 4.9 seconds in total the callout still
        // hangs, 2.9 after the reset, and by 6.0 it has let go, 4.0 after the reset.
        host.Advance(2);
        callout.ResetReleaseTime();
        host.Advance(2.9f);
        Assert.Equal(["display", "shown"], events);
        Assert.Equal(44, callout.ContainerCanvasGroup.Object.RectTransform.WorldRect.Bottom, tolerance: 3f);

        host.Advance(1.1f);
        Assert.Equal(["display", "shown", "release"], events);
        // After the release the first coloured renderer is fully transparent while the container
        // with the text stays opaque.
        Assert.Equal((0, 1), (callout.ColoredRenderers[0].Color.A, callout.ContainerCanvasGroup.Alpha));
        host.AdvanceUntil(() => callout.IsDestroyed, limit: 4);
        host.Frame();
        Assert.Empty(board.Children);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void Whoever_hears_of_a_release_still_finds_the_callout_hanging_where_it_was()
    {
        using var host = new TestHost();
        var callout = Hang(settings: Persistent);
        var body = callout.LinkedBody!;
        var heard = new List<(PhysicsBody?, Callout?)>();
        // The handler releases the callout again from inside the event. Together with the second
        // outer call, this shows that a release in progress or already done raises no further
        // event, so heard holds a single entry.
        callout.OnRelease += () =>
        {
            heard.Add((callout.LinkedBody, CalloutManager.FindCalloutDisplayedOn(body)));
            callout.Release(releaseQuick: true);
        };

        callout.Release(releaseQuick: false);
        callout.Release(releaseQuick: false);

        // The link and the manager's record are both still in place while the event runs, and are
        // cleared only afterwards.
        Assert.Equal([(body, callout)], heard);
        Assert.Null(callout.LinkedBody);
        Assert.Null(CalloutManager.FindCalloutDisplayedOn(body));
    }

    [Fact]
    public void A_callout_that_has_flown_off_the_top_of_the_screen_is_gone_at_once()
    {
        using var host = new TestHost();
        var callout = Hang();
        host.Frame();
        callout.Release(releaseQuick: false);
        var lastSeen = callout.ContainerPosition;

        // The position is stored before each frame, so lastSeen ends as the place held just before
        // the frame that destroyed the callout. The limit of 600 frames keeps a callout that never
        // leaves from looping for ever.
        for (var frame = 0; frame < 600 && !callout.IsDestroyed; frame++, host.Frame())
            lastSeen = callout.ContainerPosition;

        var top = Screen.Current.WorldRect.Top;
        Assert.True(callout.IsDestroyed);
        Assert.InRange(lastSeen.Y, top - 20, top + 20);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(-800, 0, false, true)]
    [InlineData(0, 30, false, true)]
    [InlineData(0, 0, true, true)]
    public void A_persistent_callout_stays_until_it_is_spun_or_pulled_or_loses_its_body(
        float spin, float pull, bool removesBody, bool isReleased)
    {
        using var host = new TestHost();
        var callout = Hang(settings: Persistent);
        // Five seconds is longer than a callout with default settings hangs, so one that is still
        // linked here owes it to IsPersistent.
        host.Advance(5);

        callout.ApplyTorque(spin);
        callout.ApplyImpulse(new Vector2(pull, 0));
        if (removesBody)
            callout.LinkedBody!.Object.Destroy();
        host.Advance(0.1f);

        Assert.Equal(isReleased, callout.LinkedBody is null);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_full_queue_sends_its_oldest_flying_and_ignores_callouts_outside_it()
    {
        using var host = new TestHost();
        var outsider = Hang(settings: Persistent with { IsInQueue = false });
        Callout[] queued = [Hang(), Hang(), Hang()];
        // The third callout pushes out the first, so the queue holds two. The outsider was made
        // earlier still, but takes no place in it.
        Assert.Equal([true, false, false], queued.Select(callout => callout.LinkedBody is null));

        queued[1].Release(releaseQuick: false);
        host.Advance(0.5f);
        // No time passes between the two releases, so the speeds compare directly: the callout
        // sent off by the queue rises twice as fast as one released with releaseQuick false.
        Assert.Equal(2, queued[0].BalloonBody.Velocity.Y / queued[1].BalloonBody.Velocity.Y, tolerance: 0.01f);

        CalloutManager.ClearAll();
        host.Frame();
        Assert.All(queued, callout => Assert.True(callout.IsDestroyed));
        Assert.NotNull(outsider.LinkedBody);
    }

    [Fact]
    public void A_body_carries_one_callout_at_a_time_above_itself_however_it_is_turned()
    {
        using var host = new TestHost();
        var body = new SceneObject("Gem").Add(new PhysicsBody { Velocity = new Vector2(10, 0) });
        // A quarter turn tells world up from the body's own up. Ten seconds at speed 10 bring the
        // body to x 100, and the link is expected at (100, 10); an offset that turned with the
        // body would be beside it.
        body.Transform.Rotation = 90;

        Assert.True(Callout.TryCreateOn(body, 10, out var first, Persistent));
        Assert.False(Callout.TryCreateOn(body, 10, out var same));
        Assert.Same(first, same);
        host.Advance(10);
        Assert.InRange(Vector2.Distance(first.LinkComponents[0].Transform.Position, new(100, 10)), 0, 1);
        Assert.Equal(100, first.ContainerPosition.X, tolerance: 4f);

        first.Release(releaseQuick: false);
        // The body is free as soon as its callout is released, with no frame in between and while
        // the old one may still be flying.
        Assert.True(Callout.TryCreateOn(body, 10, out _));
    }

    [Fact]
    public void A_subtitle_lifts_the_title_and_layouts_do_not_compound_the_font_ratio()
    {
        using var host = new TestHost();
        var callout = Hang();
        (callout.FontRatio, callout.SubText) = (2, "Rare");
        host.Frame();
        Assert.Equal(callout.SubTitle.PreferredHeight + 3, callout.Title.RectTransform.AnchoredPosition.Y, 0.01f);
        var sizes = (callout.Title.FontSize, callout.SubTitle.FontSize);

        // A new subtitle forces a second layout. If the ratio of 2 were applied to sizes already
        // scaled, they would double again here.
        callout.SubText = "Common";
        host.Frame();
        Assert.Equal(sizes, (callout.Title.FontSize, callout.SubTitle.FontSize));

        callout.SubText = null;
        host.Frame();
        Assert.False(callout.SubTitleBackground.Object.IsActive);
        Assert.Equal(0, callout.Title.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void Naming_another_template_takes_effect_at_once_and_a_missing_one_is_an_error()
    {
        using var host = new TestHost();
        // Hanging one callout first puts the earlier template to use, so the later check fails if
        // the manager holds on to it after the name changes.
        Hang();
        Resources.Provide("Large", () => Callout.CreateTemplate("Large", 30));

        CalloutManager.CalloutTemplateName = "Large";
        Assert.Equal(30, Hang().Title.FontSize);
        // Setting an unknown name raises nothing by itself; the error comes when the next callout
        // is made.
        CalloutManager.CalloutTemplateName = "Missing";
        Assert.Throws<InvalidOperationException>(() => Hang());
    }

    private static Callout Hang(Transform? parent = null, CalloutSettings? settings = null)
    {
        var callout = Callout.CreateAnchoredCallout(parent, Vector2.Zero, settings);
        callout.Text = "Ruby";
        return callout;
    }
}
