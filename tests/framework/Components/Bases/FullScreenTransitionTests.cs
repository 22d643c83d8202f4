/*
 * Tests the full-screen overlay that the static FullScreenTransition calls work on. Each test
 * creates the overlay on the root canvas first, then shows, hides or interrupts it while the
 * host's time moves on.
 */
using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Bases;

public sealed class FullScreenTransitionTests
{
    [Fact]
    public void The_loader_takes_every_tap_from_its_first_frame_until_it_has_gone()
    {
        using var host = new TestHost();
        var overlay = Create();
        var below = UIBuild.Stretched("below", UIViewController.RootCanvas.Object).Add<Image>();
        var hidden = 0;

        FullScreenTransition.ShowLoader(1);
        // No frame has run since the loader was asked for, so taps must be blocked before anything
        // is drawn.
        Assert.False(host.CanReach(below));
        FullScreenTransition.ShowLoader(1);
        host.Advance(1.4f);
        host.Screenshot("full-screen-loader");
        FullScreenTransition.HideLoader(() => hidden++, 0.4f);
        host.Advance(0.5f);

        Assert.Equal(1, hidden);
        Assert.True(host.CanReach(below));
        Assert.False(overlay.LoadingRing.IsAnimating);
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_colour_transition_acts_under_full_cover_and_shows_nothing_of_a_loader_it_cut_short()
    {
        using var host = new TestHost();
        var overlay = Create();
        FullScreenTransition.ShowLoader(0);
        host.Frame();
        // The hiding takes a second but gets only one frame, so the loader is still partly visible
        // when the colour transition starts.
        FullScreenTransition.HideLoader(null, 1);
        host.Frame();
        (float Alpha, bool HasLoader)? seen = null;

        // Records the overlay at the moment of the action: opacity 1 and no loader background. If
        // the action never ran, the value would stay null and fail.
        FullScreenTransition.DoColorTransition(
            () => seen = (overlay.Group.Alpha, overlay.LoadingBackground.Object.IsActive), null, 0.4f);
        host.Advance(0.45f);

        Assert.Equal((1, false), seen);
        Assert.False(FullScreenTransition.IsActive);
    }

    private static FullScreenTransition Create() =>
        FullScreenTransition.CreateInstance(UIViewController.RootCanvas.Transform, "SL6", 2000);
}
