/*
 * Checks how routines, component timers, Clock.Delay and awaits move with the frames of a
 * TestHost. Time stands still until a test calls Advance, Frame or PumpUntil; only the first step
 * of a routine runs straight from Start. The tests then compare frame numbers, tick counts or the
 * finished state with what the waits should give.
 */
using Korva.Engine.Timing;

namespace Korva.Platform.Tests.Timing;

public sealed class RoutineTests
{
    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_then_follows_its_waits()
    {
        using var host = new TestHost();
        var frames = new List<int>();
        var operation = new TaskCompletionSource();

        var routine = Routine.Start(Steps());
        Assert.Equal([0], frames);
        host.Advance(2.5f, frameLength: 0.25f);
        operation.SetResult();
        host.Frame();

        // Next frame gives 1, and the nested routine 2. The end of a frame is still frame 2, one
        // second is four frames of 0.25 and gives 6, and the condition holds at 8. The task is
        // completed after frame 10, so the routine goes on in frame 11.
        Assert.Equal([0, 1, 2, 2, 6, 8, 11], frames);
        Assert.True(routine.IsDone);

        IEnumerable<Wait> Steps()
        {
            Wait[] waits =
            [
                Wait.NextFrame, Wait.For([Wait.NextFrame]), Wait.EndOfFrame, Wait.Seconds(1),
                Wait.Until(() => Clock.FrameCount >= 8), Wait.For(operation.Task),
            ];
            foreach (var wait in waits)
            {
                frames.Add(Clock.FrameCount);
                yield return wait;
            }

            frames.Add(Clock.FrameCount);
        }
    }

    [Fact]
    public void Deactivation_ends_a_routine_but_only_destruction_ends_a_timer()
    {
        using var host = new TestHost();
        var owner = new SceneObject("owner").Add<Owner>();
        var ticks = 0;
        // A wait this long cannot run out in the test, so only the deactivation can end the
        // routine.
        var routine = owner.StartRoutine([Wait.Seconds(100)]);
        // The first tick comes after 1 second and the others 2 seconds apart: at 1 and 3 by now,
        // and at 5 and 7 if the destruction did not stop them.
        owner.Every(1, 2, () => ticks++);

        owner.Object.SetActive(false);
        host.Advance(3.5f);
        Assert.True(routine.IsDone);
        Assert.Equal(2, ticks);

        owner.Object.Destroy();
        host.Advance(5);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_scaled_waits_only()
    {
        using var host = new TestHost();
        Clock.TimeScale = 0;
        var scaled = Routine.Start([Wait.Seconds(1)]);
        // Clock.Delay ignores the time scale, so it ends although scaled time stands still.
        var delay = Clock.Delay(1);

        host.Advance(1.1f);

        Assert.False(scaled.IsDone);
        Assert.True(delay.IsCompleted);
    }

    [Fact]
    public void An_await_of_another_thread_goes_on_inside_a_frame_of_the_main_thread()
    {
        using var host = new TestHost();
        var otherThread = new TaskCompletionSource();
        // Runs up to its await right here, which is how it notes the thread of the test as the
        // main one.
        var resumed = Resume();

        ThreadPool.QueueUserWorkItem(_ => otherThread.SetResult());
        host.PumpUntil(() => resumed.IsCompleted);

        // An assertion that fails inside Resume only faults the task, so this line is what makes
        // the test notice.
        Assert.True(resumed.IsCompletedSuccessfully);

        async Task Resume()
        {
            var mainThread = Environment.CurrentManagedThreadId;
            await otherThread.Task;
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        }
    }

    private sealed class Owner : Component;
}
