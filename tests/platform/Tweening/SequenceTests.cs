/*
 * Checks the order and timing of tween sequences through a log. ValueTo moves _value at an even
 * pace, and Note adds a name with the value at that moment, so "rise 10" tells both when a
 * callback ran and how far the tween had come. TestHost supplies the time, through Advance or
 * single frames. xUnit makes a new instance for each test, so _events starts empty and _value at
 * 0.
 */
using Korva.Engine.Tweening;

namespace Korva.Platform.Tests.Tweening;

public sealed class SequenceTests
{
    private readonly List<string> _events = [];
    private float _value;

    [Theory]
    [InlineData(TestHost.FrameLength)]
    [InlineData(0.3f)]
    [InlineData(null)]
    public void Events_keep_their_order_at_any_frame_length_and_when_completed_by_a_kill(float? frameLength)
    {
        using var host = new TestHost();
        // Rise and the joined sequence start at 0, top comes at 0.1, the pause lasts until 0.15,
        // and the relative tween then goes from 10 to 20 by 0.25. At 0.2 it is halfway, hence
        // "inserted 15". The null is accepted and adds nothing.
        var sequence = Tweens.Sequence()
            .Append(ValueTo(10, 0.1f).OnComplete(Note("rise")))
            .Join(Tweens.Sequence().InsertCallback(0.05f, Note("joined")))
            .AppendCallback(Note("top"))
            .AppendInterval(0.05f)
            .Append(ValueTo(10, 0.1f).Relative())
            .InsertCallback(0.2f, Note("inserted"))
            .Insert(0, null)
            .OnStart(Note("start"))
            .OnComplete(Note("complete"))
            .OnKill(Note("kill"));

        // A frame of 0.3 crosses the whole sequence at once, and null completes it by a kill. Each
        // callback must still see the value of its own time, not the final one.
        if (frameLength is { } length)
            host.Advance(0.25f, length);
        else
            sequence.Kill(complete: true);

        Assert.Equal(["start 0", "joined 5", "rise 10", "top 10", "inserted 15", "complete 20", "kill 20"], _events);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void An_empty_sequence_completes_at_the_next_update()
    {
        using var host = new TestHost();
        // The second sequence is created while the first completes, during an update, so it waits
        // for the next one.
        Tweens.Sequence().OnComplete(() => Tweens.Sequence().OnComplete(Note("second")));

        host.Frame();
        Assert.Empty(_events);
        host.Frame();
        Assert.Equal(["second 0"], _events);
    }

    [Fact]
    public void Killing_a_child_by_its_owner_leaves_the_sequence_on_time()
    {
        using var host = new TestHost();
        var gem = new object();
        Tweens.Sequence().Append(ValueTo(10, 1).OwnedBy(gem).OnKill(Note("child"))).OnComplete(Note("move"));

        host.Advance(0.5f);
        Tweens.Kill(gem);
        // The child is gone, but its place of one second remains: at 0.95 the sequence is still
        // running, and it completes at 1.
        host.Advance(0.45f);
        Assert.Equal(["child 5"], _events);
        host.Advance(0.05f);
        Assert.Equal(["child 5", "move 5"], _events);
    }

    [Fact]
    public void A_kill_from_its_own_callback_stops_the_sequence_and_its_children()
    {
        using var host = new TestHost();
        var sequence = Tweens.Sequence().Append(ValueTo(10, 0.2f).OnKill(Note("child"))).OnKill(Note("move"));
        // Both callbacks are due at 0.1, so the kill in the first must stop the second. The frame
        // of 0.3 must not carry the value past 5 either.
        sequence.InsertCallback(0.1f, () => sequence.Kill()).InsertCallback(0.1f, Note("too late"));

        host.Frame(0.3f);
        Assert.Equal(["child 5", "move 5"], _events);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void A_paused_child_holds_its_sequence_and_goes_on_from_where_it_was()
    {
        using var host = new TestHost();
        var gem = new object();
        Tweens.Sequence().Append(ValueTo(10, 1).OwnedBy(gem)).AppendCallback(Note("landed"));

        host.Advance(0.5f);
        Tweens.Pause(gem);
        host.Advance(2);
        Tweens.Resume(gem);
        host.Advance(0.1f);
        // The two seconds of the pause do not count: 0.5 + 0.1 of the one second gives 6.
        Assert.Equal(6, _value, 0.001f);

        host.Advance(0.4f);
        Assert.Equal(["landed 10"], _events);
    }

    [Fact]
    public void Each_loop_replays_from_the_first_start_values()
    {
        using var host = new TestHost();
        Tweens.Sequence()
            .AppendCallback(Note("round"))
            .Append(ValueTo(10, 0.1f).OnComplete(Note("up")).OnKill(Note("kill")))
            .Append(ValueTo(4, 0.1f))
            .WithLoops(2);

        host.Advance(0.4f);
        // The second "round 0" shows that the value is set back, although the first loop ended at
        // 4. The child is kept for the replay and killed only when it completes in the last loop,
        // at 10.
        Assert.Equal(["round 0", "up 10", "round 0", "up 10", "kill 10"], _events);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void A_sequence_that_is_killed_while_it_rewinds_plays_no_further_loop()
    {
        using var host = new TestHost();
        var sequence = Tweens.Sequence().AppendCallback(() => _events.Add("loop")).WithLoops(2);
        // Appended in a second statement, because the callback uses the variable sequence, which
        // must be assigned first.
        sequence.Append(Tweens.Value(0, 1, 0.1f, KillWhenBackAtTheStart));

        host.Advance(1);
        Assert.Equal(["loop"], _events);

        void KillWhenBackAtTheStart(float value)
        {
            // The tween only rises from 0 to 1, so a value below the last one can only come from
            // the rewind before the second loop.
            if (value < _value)
                sequence.Kill();
            _value = value;
        }
    }

    [Fact]
    public void Endless_loops_allocate_nothing_and_never_hang()
    {
        using var host = new TestHost();
        var bob = Tweens.Sequence().Append(ValueTo(1, 0.1f)).Append(ValueTo(0, 0.1f)).WithLoops(Tween.Endless);
        var outer = Tweens.Sequence().AppendInterval(0.1f).Append(bob).OnComplete(Note("complete"));
        // A loop without length could repeat forever within one update; the test ends only if the
        // update gets past it.
        Tweens.Sequence().WithLoops(Tween.Endless);
        // The first second may allocate while things start up; only the next one is measured.
        host.Advance(1);

        Assert.Equal(0, Allocations.Of(() => host.Advance(1)));

        // An endless child has no end to jump to, so the kill ends both sequences without calling
        // OnComplete.
        outer.Kill(complete: true);
        Assert.False(bob.IsLive);
        Assert.Empty(_events);
    }

    /// <summary>
    /// The start value is read when the tween begins, not when it is built, so one that follows
    /// another goes on from where that one ended.
    /// </summary>
    private ValueTween<float> ValueTo(float to, float duration) =>
        Tweens.To(() => _value, value => _value = value, to, duration).WithEase(Ease.Linear);

    /// <summary>
    /// The value is read when the callback runs, and rounded to a whole number so that small float
    /// errors do not show.
    /// </summary>
    private Action Note(string name) => () => _events.Add($"{name} {_value:0}");
}
