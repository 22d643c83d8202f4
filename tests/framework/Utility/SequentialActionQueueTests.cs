/*
 * Checks the order in which the queue runs its steps, and how it opens, closes and recovers. The
 * start and stop events and the steps write into one list, so a single comparison covers the whole
 * sequence. Callback steps run inside Open; the tests with an interval need a host to move time
 * on.
 */
using Korva.Utility.ActionQueue;

namespace Korva.Framework.Tests.Utility;

public sealed class SequentialActionQueueTests
{
    private readonly SequentialActionQueue _queue = new();
    private readonly List<string> _steps = [];

    public SequentialActionQueueTests()
    {
        _queue.OnQueueStart += Note("start");
        _queue.OnQueueStop += Note("stop");
    }

    [Fact]
    public void Steps_wait_for_the_queue_to_open_and_a_break_closes_it_again()
    {
        _queue.EnqueueCallback(Note("a"));
        _queue.EnqueueBreak(Note("break"));
        _queue.EnqueueCallback(Note("b"));
        Assert.Empty(_steps);

        _queue.Open();
        // The first Open stops at the break, after the break's own callback has run. This one
        // resumes with "b", hence the second start and stop.
        _queue.Open();

        Assert.Equal(["start", "a", "break", "stop", "start", "b", "stop"], _steps);
    }

    [Fact]
    public void Closing_lets_the_running_step_finish_and_clearing_is_refused_meanwhile()
    {
        using var host = new TestHost();
        _queue.EnqueueInterval(0.5f, this, new SceneObject("link"));
        _queue.EnqueueCallback(Note("later"));
        _queue.Open();

        _queue.Close(Note("closed"));
        // Refused with a warning because the interval is still running, so "later" stays queued.
        _queue.ClearQueue();
        host.Advance(0.45f);
        Assert.Equal(["start"], _steps);
        host.Advance(0.1f);

        Assert.Equal(["start", "closed", "stop"], _steps);
        Assert.False(_queue.IsEmpty);
        Assert.Single(host.Logged(LogLevel.Warning));
    }

    [Fact]
    public void A_step_whose_object_is_destroyed_does_not_jam_the_queue()
    {
        using var host = new TestHost();
        var link = new SceneObject("link");
        _queue.EnqueueInterval(100, this, link);
        _queue.EnqueueCallback(Note("next"));
        _queue.Open();

        // The interval would last 100 seconds; destroying its linked object ends it within two
        // frames.
        link.Destroy();
        host.Frames(2);

        Assert.Equal(["start", "next", "stop"], _steps);
    }

    private Action Note(string step) => () => _steps.Add(step);
}
