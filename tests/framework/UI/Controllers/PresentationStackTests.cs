/*
 * Pins down how view controllers are stacked: the order of their lifecycle calls, who is
 * responsible for input, the sorting orders, and what becomes of dismissals that come early, twice
 * or across several levels. Recording controllers write into one shared list, so a single string
 * shows the order of calls across controllers as well as within one. Most tests clear that list
 * after their set-up and then compare what a single step adds. An advance of 0.6 s is enough for
 * one default transition.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Controllers;

public sealed class PresentationStackTests : ControllerTests
{
    /// <summary>
    /// Both rows expect the same strings, so the animation may change when the calls come but not
    /// their order. The completion runs after the DidAppear of the arriving controller and, on a
    /// dismissal, before the popup is unloaded.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lifecycle_calls_come_in_a_fixed_order(bool animated)
    {
        using var host = new TestHost();
        var (root, popup) = (Controller("root"), Controller("a"));
        // Called directly instead of through AsRoot, which would clear the very calls that the
        // next line checks.
        UIViewController.SetRootController(root);
        Assert.Equal("root.DidLoad root.WillAppear root.DidAppear", TakeCalls());

        root.Present(popup, animated, Done);
        host.Advance(animated ? 0.6f : 0);
        Assert.Equal("a.DidLoad a.WillAppear root.WillDisappear root.DidDisappear a.DidAppear done", TakeCalls());
        Assert.True(popup.IsResponsible);
        Assert.False(root.MainView.Object.IsActive);

        popup.Dismiss(animated, Done);
        host.Advance(animated ? 0.6f : 0);
        // Only root.Turned may follow, since the unloaded popup must no longer hear of a turn.
        UIViewController.OrientationDidChange();
        Assert.Equal(
            "root.WillAppear a.WillDisappear a.DidDisappear root.DidAppear done a.WillUnload root.Turned", TakeCalls());
        Assert.True(root.IsResponsible);
        Assert.False(popup.IsViewLoaded);
    }

    [Fact]
    public void No_click_passes_during_a_transition()
    {
        using var host = new TestHost();
        var root = Controller("root").AsRoot();
        // The press comes before the transition and its release during it, so a click that
        // straddles the start is covered too. It must not reach the button either.
        host.Press(Vector2.Zero);
        root.Present(Controller("a"));
        Calls.Clear();

        host.Release();
        host.Click(Vector2.Zero);
        Assert.Null(UIViewController.Responsible);
        Assert.Equal("root.TransitionClick", TakeCalls());

        host.Advance(0.6f);
        host.Click(Vector2.Zero);
        // The calls that end the transition come first in the list, so only its end is compared.
        Assert.EndsWith("a.Clicked", TakeCalls());
    }

    [Fact]
    public void Dismissing_back_over_several_levels_unloads_those_between_at_once()
    {
        using var host = new TestHost();
        var (root, a, b, c) = (Controller("root").AsRoot(), Controller("a"), Controller("b"), Controller("c"));
        root.Present(a, animated: false);
        a.Present(b, animated: false);
        b.Present(c, animated: false);
        // Every level lies 100 above the one below it, starting with 100 for the root.
        Assert.Equal([100, 200, 300, 400], new[] { root, a, b, c }.Select(each => each.MainViewCanvas.SortingOrder));
        Calls.Clear();

        root.Dismiss(animated: true, Done);
        // The levels between are unloaded from the top down before anything moves. Only c, the one
        // in sight, goes through a transition, and its own unloading waits for the end.
        Assert.Equal("b.WillUnload a.WillUnload root.WillAppear c.WillDisappear", TakeCalls());

        host.Advance(0.6f);
        Assert.Equal("c.DidDisappear root.DidAppear done c.WillUnload", TakeCalls());
        Assert.Single(UIViewController.RootCanvas.Transform.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_that_replaces_another_takes_its_sorting_order(bool isSameController)
    {
        using var host = new TestHost();
        var (root, first) = (Controller("root").AsRoot(), Controller("first"));
        var second = isSameController ? first : Controller("second");
        root.Present(first, animated: false);

        // The completion runs before the dismissed controller is unloaded. When the same
        // controller is presented again from there, the unloading still due must not take away its
        // new view.
        first.Dismiss(animated: false, () => root.Present(second, animated: false));
        host.Frame();

        Assert.True(second.IsViewLoaded && second.IsResponsible && host.CanReach(second.MainView));
        Assert.Equal(200, second.MainViewCanvas.SortingOrder);
    }

    [Fact]
    public void Dismissing_the_root_or_dismissing_twice_warns_and_changes_nothing()
    {
        using var host = new TestHost();
        var (root, popup) = (Controller("root").AsRoot(), Controller("a"));
        root.Dismiss(animated: true, Done);
        root.Present(popup, animated: false);
        Calls.Clear();

        popup.Dismiss();
        popup.Dismiss(animated: true, Done);
        root.Dismiss(animated: true, Done);
        host.Advance(0.6f);
        popup.Dismiss(animated: true, Done);

        Assert.Equal("root.WillAppear a.WillDisappear a.DidDisappear root.DidAppear a.WillUnload", TakeCalls());
        // The four refused calls are the root's dismissal with nothing above it, the popup's
        // second one, the root's during the transition, and the popup's after it has gone. No
        // "done" in the calls shows that a refused dismissal drops its completion.
        Assert.Equal(4, host.Logged(LogLevel.Warning).Count);
        Assert.True(root.IsResponsible);
    }

    [Fact]
    public void An_animated_dismissal_waits_for_a_popup_that_is_still_coming_in()
    {
        using var host = new TestHost();
        var (root, popup) = (Controller("root").AsRoot(), Controller("a"));
        root.Present(popup, animated: true, Done);
        host.Advance(0.2f);
        Calls.Clear();

        popup.Dismiss(animated: true, Done);
        // One second has to hold the rest of the entrance and the whole exit, which starts only
        // after the entrance has called its completion.
        host.Advance(1);

        Assert.Equal(
            "root.DidDisappear a.DidAppear done "
            + "root.WillAppear a.WillDisappear a.DidDisappear root.DidAppear done a.WillUnload",
            TakeCalls());
        Assert.True(root.IsResponsible && host.CanReach(root.MainView));
    }

    [Fact]
    public void A_popup_dismissed_at_once_on_the_last_frame_of_its_entrance_never_arrives()
    {
        using var host = new TestHost();
        var (root, popup) = (Controller("root").AsRoot(), Controller("a"));
        root.Present(popup, animated: true, Done);
        host.Advance(0.45f);

        popup.Dismiss(animated: false);
        host.Frame(0.1f);

        // An entrance that went on after the dismissal would end in this frame and report a popup
        // that is no longer there.
        Assert.DoesNotContain("a.DidAppear", Calls);
        Assert.True(root.IsResponsible && host.CanReach(root.MainView));
    }

    [Fact]
    public void A_view_links_its_nearest_views_and_takes_its_owned_objects_with_it()
    {
        using var host = new TestHost();
        var root = Controller("root").AsRoot();
        // The tree is top, plain, middle, inner, and plain has no view. The middle view must
        // therefore link to top across it, even though the view on top is added last.
        var outer = UIFactory.Create(new Template<UIView>("outer", () =>
        {
            var top = UIBuild.Stretched("top");
            var middle = UIBuild.Stretched("middle", UIBuild.Stretched("plain", top)).Add<UIView>();
            UIBuild.Stretched("inner", middle.Object).Add<UIView>();
            return top.Add<UIView>();
        }));
        var owned = new SceneObject("owned");
        // The owned object is not placed under the view in the scene, so it follows hiding and
        // unloading only because of this call.
        outer.AddSubObject(owned);

        root.AddSubView(outer);
        Assert.Equal(100, Assert.Single(Assert.Single(outer.Children).Children).GetSortingOrder());

        root.SetActive(false);
        Assert.False(owned.IsActive);

        root.Unload();
        host.Frame();
        Assert.True(owned.IsDestroyed);
    }
}
