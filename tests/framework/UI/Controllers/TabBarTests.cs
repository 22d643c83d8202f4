/*
 * Covers the tab bar and its badges: switching tabs, hiding the strip under a popup, counting a
 * badge up and its shape. Tabs builds a bar as the root from recording controllers that share one
 * call list, selects the first and clears the list, so a test sees only what its own taps cause.
 * The badge that counts is created alone, without a bar.
 */
using Korva.Engine.Device;
using Korva.Engine.Rendering;
using Korva.UI;

namespace Korva.Framework.Tests.UI.Controllers;

public sealed class TabBarTests : ControllerTests
{
    [Fact]
    public void A_tap_switches_tabs_and_clears_the_badge_and_a_second_only_runs_the_action()
    {
        using var host = new TestHost();
        var tabs = Tabs("a", "b");
        tabs.SetBadgeOn(1, 5);
        var item = tabs.TabBarView.GetItem(1)!;

        host.Click(item);
        // All tabs are told to disappear before the chosen one appears, so b gets both calls
        // although it was not in sight.
        Assert.Equal(
            "b.Tapped a.WillDisappear a.DidDisappear b.WillDisappear b.DidDisappear b.WillAppear b.DidAppear",
            TakeCalls());
        Assert.Equal((0, false), (item.Badge.Value, item.Badge.Visible));

        host.Click(item);
        host.Click(Vector2.Zero);
        // The second tap adds no lifecycle call. The click in the middle then reaches b's button,
        // which proves that its view is the one in front.
        Assert.Equal("b.Tapped b.Clicked", TakeCalls());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_strip_hides_under_a_popup_and_returns_after_it(bool isPresentedByTab)
    {
        using var host = new TestHost();
        var (tabs, popup) = (Tabs("a"), Controller("popup"));

        (isPresentedByTab ? tabs.ActiveController : tabs).Present(popup, animated: false);
        Assert.False(tabs.TabBarView.Object.IsActive);

        popup.Dismiss(animated: false);
        host.Frame();
        Assert.True(host.CanReach(tabs.TabBarView) && host.CanReach(tabs.ActiveController.MainView));
    }

    /// <summary>
    /// The durations fit the total plus one delay for each number counted: 1 + 3 * 0.1 = 1.3 from 2
    /// to 5, and 1 from 5 to 5. A start above the target or one that is no number keeps its text
    /// and takes just the 0.1.
    /// </summary>
    [Theory]
    [InlineData("2", 5, "2 3 4 5", 1.3f)]
    [InlineData("5", 5, "5", 1)]
    [InlineData("9", 5, "9", 0.1f)]
    [InlineData("new", 5, "new", 0.1f)]
    public void A_badge_counts_up_only_from_a_number_below_its_target(
        string start, int target, string shown, float duration)
    {
        using var host = new TestHost();
        var badge = UIFactory.Create<Badge>();
        badge.StringValue = start;
        badge.Hide();

        var bump = badge.BumpToValue(target, totalAnimationTime: 1, badgeBumpStartDelay: 0.1f);
        Assert.Equal(duration, bump.Duration, 0.001f);
        host.AdvanceUntil(() =>
        {
            Calls.Add(badge.StringValue);
            return !bump.IsLive;
        });

        // The text is sampled again and again while the bump lives. Distinct keeps the first of
        // each in order, so a skipped number or a step back to a new one would show.
        Assert.Equal(shown, string.Join(' ', Calls.Distinct()));
        Assert.Equal((true, Vector2.One), (badge.Visible, badge.Transform.LocalScale));
        // Asking for the value that the badge already shows is an error, not an empty animation.
        Assert.Throws<ArgumentException>(() => badge.DoValue(badge.StringValue, 1));
    }

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void Badges_are_round_for_one_digit_and_widen_for_more(DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(density: 2);
        var tabs = Tabs("Play", "Themes", "Rewards", "Profile");
        tabs.SetBadgeOn(1, 3);
        tabs.SetBadgeOn(2, 128);
        host.Frame();
        host.Screenshot($"tab-bar-{device}");

        var (narrow, wide) = (tabs.TabBarView.GetItem(1)!.Badge, tabs.TabBarView.GetItem(2)!.Badge);
        Assert.Equal(narrow.RectTransform.Height(), narrow.RectTransform.Width(), 0.5f);
        // The label must fit with more than 10 to spare, so three digits cannot touch the rounded
        // ends.
        Assert.True(wide.RectTransform.Width() > wide.Label.PreferredWidth + 10);
    }

    private TabBarViewController Tabs(params string[] names)
    {
        var tabs = new TabBarViewController();
        // The bar becomes the root while it is still empty, then gets its tabs, and a tab is
        // selected last, when index 0 exists.
        UIViewController.SetRootController(tabs);
        foreach (var name in names)
            tabs.AddController(new Tab(name, Calls));
        tabs.SelectedIndex = 0;
        Calls.Clear();
        return tabs;
    }

    private sealed class Tab : RecordingController, ITabBarControllable
    {
        /// <summary>
        /// The name serves both as the label on the strip and as the prefix of the recorded calls.
        /// </summary>
        public Tab(string name, List<string> calls) : base(name, calls) => TabBarItemLabel = name;

        public string TabBarItemLabel { get; }
        public Sprite TabBarItemSelectedSprite => Sprite.Load("ui/spinner-gem");
        public Sprite TabBarItemUnselectedSprite => Sprite.Load("brand/icon");

        public void TabBarOnClickAction() => Record("Tapped");
    }
}
