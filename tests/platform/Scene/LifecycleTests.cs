/*
 * Checks the order in which components get their callbacks, and what activation, destruction,
 * exceptions, quitting and a relaunch do to it. Probe components write each callback into the list
 * _calls, which the tests compare as one joined string, so both the order and the absence of calls
 * count. Small components such as Stubborn and Thrower misbehave on purpose inside a callback. A
 * test that cares only for later calls clears the list after its setup.
 */
using Korva.Engine.Timing;

namespace Korva.Platform.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty. Every probe
    /// of a test shares it, which is what puts their calls in one order.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void A_template_wakes_when_it_stands_whole_and_all_wakes_come_before_any_start()
    {
        using var host = new TestHost();
        var template = new Template<Probe>("Pair", () =>
        {
            var root = new SceneObject("").Add(new Probe("late", _calls));
            // The child is added last but has the lower order, so "early" comes before "late" in
            // every phase. Sorting by creation or by depth in the tree would turn that round.
            new SceneObject("child", root.Transform).Add(new Probe("early", _calls, order: -1));
            // Noted while the template is still being built: no wake may come before it, although
            // both probes have been added by then.
            _calls.Add("wired");
            return root;
        });

        template.Instantiate();
        host.Frame(0.02f);

        // Wake and on come as a pair for each component, while start and every later phase go
        // through all components before the next begins. The frame of 0.02 seconds holds exactly
        // one fixed step.
        Assert.Equal(
            "wired, early wake, early on, late wake, late on, early start, late start, early fixed, late fixed, "
                + "early update, late update, early late, late late",
            Calls());
    }

    [Fact]
    public void What_is_built_under_an_inactive_parent_is_laid_out_but_sleeps_until_the_parent_is_switched_on()
    {
        using var host = new TestHost();
        var parent = SceneObject.CreateRect("parent");
        parent.SetActive(false);
        var template = new Template<Probe>("Child", () => SceneObject.CreateRect("").Add(new Probe("a", _calls)));

        var child = template.Instantiate(parent.Transform).Object.RectTransform.Stretch(new Insets(10));
        host.Frame();
        // Insets of 10 on both sides leave 80 of the parent's 100, so layout reaches objects that
        // are not active.
        Assert.Equal(new Vector2(80), child.Rect.Size);
        Assert.Equal("", Calls());

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // No frame runs in between, so switching calls the components at once. Waking happens only
        // the first time, and no start is noted because that waits for a frame.
        Assert.Equal("a wake, a on, a off, a on", Calls());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_subtree()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent") { Tag = "doomed" };
        var child = new SceneObject("child", parent.Transform).Add(new Probe("a", _calls));
        host.Frame();
        _calls.Clear();

        parent.Destroy();
        Assert.True(child.Object.IsBeingDestroyed);
        Assert.False(child.IsDestroyed);
        // The first frame still updates the child and destroys it at its end; the second shows
        // that nothing is called after that.
        host.Frames(2);

        Assert.EndsWith("a update, a late, a off, a destroyed", Calls());
        Assert.True(child.IsDestroyed && child.Object.IsDestroyed && child.Object.IsBeingDestroyed);
        Assert.Empty(host.Host.Scene.FindWithTag("doomed"));
        Assert.Equal(0, host.Host.Scene.ObjectCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_being_destroyed_cannot_switch_itself_on_again(bool wholeObject)
    {
        using var host = new TestHost();
        var stubborn = new SceneObject("stubborn").Add<Stubborn>();

        if (wholeObject)
            stubborn.Object.Destroy();
        else
            stubborn.Remove();
        host.Frame();

        Assert.False(stubborn.IsActiveAndEnabled);
        // Removing only the component leaves its object active, while destroying the object ends
        // with it inactive despite the SetActive(true) in OnDestroyed.
        Assert.Equal(!wholeObject, stubborn.Object.IsActive);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new TestHost();
        new SceneObject("first").Add<Thrower>();
        new SceneObject("second").Add(new Probe("a", _calls));

        host.Frame();

        Assert.Equal(["InvalidOperationException: boom"], host.Logged(LogLevel.Exception));
        Assert.Contains("a update", _calls);
    }

    [Fact]
    public void Quitting_sends_focus_loss_and_then_quit_once()
    {
        using var host = new TestHost();
        new SceneObject("a").Add(new Probe("a", _calls));
        // Drops what adding the probe has noted, so that only the calls made by quitting are
        // compared.
        _calls.Clear();

        host.Host.Quit();
        host.Host.Quit();

        Assert.Equal("a focus False, a quit", Calls());
    }

    [Fact]
    public void A_new_host_starts_with_fresh_state()
    {
        using var host = new TestHost();
        // The state is looked up by type through the current host, so after the relaunch the same
        // call has to give another, empty list.
        Host.State<List<int>>().Add(1);

        host.Relaunch();

        Assert.Empty(Host.State<List<int>>());
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        using var host = new TestHost();
        var owner = new SceneObject("owner").Add<Idler>();
        // A waiting timer, so that the cost of keeping one is measured too.
        owner.Every(100, 100, () => { });
        // Lets work that is done only once, such as starting the component, happen before the
        // measuring.
        host.Frames(3);

        Assert.Equal(0, Allocations.Of(() => host.Frames(100)));
    }

    private string Calls() => string.Join(", ", _calls);

    private sealed class Idler : Component;

    private sealed class Stubborn : Component
    {
        /// <summary>
        /// Runs in the middle of the destruction and tries both switches, the object's and the
        /// component's own; neither may take effect.
        /// </summary>
        protected override void OnDestroyed()
        {
            Object.SetActive(true);
            Enabled = true;
        }
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class Probe(string name, List<string> calls, int order = 0) : Component
    {
        public override int ExecutionOrder => order;

        protected override void OnWake() => Note("wake");
        protected override void OnEnabled() => Note("on");
        protected override void OnStart() => Note("start");
        protected override void OnFixedStep() => Note("fixed");
        protected override void OnUpdate() => Note("update");
        protected override void OnLateUpdate() => Note("late");
        protected override void OnDisabled() => Note("off");
        protected override void OnDestroyed() => Note("destroyed");
        protected override void OnAppFocus(bool focused) => Note($"focus {focused}");
        protected override void OnAppQuit() => Note("quit");

        /// <summary>
        /// The probe's name comes first, then the callback: "late late" is the late update of the
        /// probe called "late".
        /// </summary>
        private void Note(string call) => calls.Add($"{name} {call}");
    }
}
