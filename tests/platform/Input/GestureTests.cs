/*
 * Drives the gesture recognisers with simulated touches and wheel turns and checks the states they
 * report. Watch registers a recogniser with the current gesture system, so it needs a live
 * TestHost, and returns a list that fills up as the host runs frames.
 */
using Korva.Engine.Input;

namespace Korva.Platform.Tests.Input;

public sealed class GestureTests
{
    [Fact]
    public void A_tap_is_short_and_stays_in_place()
    {
        using var host = new TestHost();
        var reports = Watch(new TapRecognizer());

        // A drag of 100 units and a press of one second each break one of the tap's limits, so
        // neither may report.
        host.Drag(Vector2.Zero, new Vector2(100, 0));
        host.Press(Vector2.Zero);
        host.Advance(1);
        host.Release();
        Assert.Empty(reports);

        host.Click(new Vector2(5, 6));
        Assert.Equal([(GestureState.Ended, new Vector2(5, 6))], reports);
    }

    /// <summary>
    /// The first row is within both limits; the second pauses too long and the third lands too far
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5, 1)]
    [InlineData(0.6f, 5, 0)]
    [InlineData(0.1f, 80, 0)]
    public void A_double_tap_is_two_taps_close_in_time_and_place(float pause, float distance, int expected)
    {
        using var host = new TestHost();
        var reports = Watch(new TapRecognizer { TapsRequired = 2 });

        host.Click(Vector2.Zero);
        host.Advance(pause);
        host.Click(new Vector2(distance, 0));

        Assert.Equal(expected, reports.Count);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_pan_follows_the_touch_and_keeps_a_tap_from_it_unless_they_may_run_together(bool together, int taps)
    {
        using var host = new TestHost();
        var (tap, pan) = (new TapRecognizer(), new PanRecognizer { Threshold = 0 });
        var (tapReports, panReports) = (Watch(tap), Watch(pan));
        var travelled = Vector2.Zero;
        pan.StateUpdated += _ => travelled += pan.Delta;
        if (together)
            tap.AllowSimultaneousWith(pan);

        // With no threshold the first step of 4 units begins the pan, the second changes it and
        // the release ends it. The whole way is short enough to pass for a tap.
        host.Drag(Vector2.Zero, new Vector2(8, 0), steps: 2);

        Assert.Equal([GestureState.Began, GestureState.Changed, GestureState.Ended], panReports.Select(r => r.State));
        Assert.Equal(new Vector2(8, 0), travelled);
        Assert.Equal(taps, tapReports.Count);
    }

    [Fact]
    public void The_wheel_scales_until_it_rests_and_a_recogniser_that_is_off_hears_nothing()
    {
        using var host = new TestHost();
        var scale = new ScaleRecognizer();
        var reports = Watch(scale);
        var zoom = 1f;
        scale.StateUpdated += _ => zoom *= scale.ScaleMultiplier;

        host.Wheel(Vector2.Zero, 1);
        host.Wheel(Vector2.Zero, 1);
        host.Advance(0.5f);
        scale.Enabled = false;
        host.Wheel(Vector2.Zero, 1);

        Assert.Equal([GestureState.Began, GestureState.Changed, GestureState.Ended], reports.Select(r => r.State));
        // Two notches of 1.1 make 1.21; the third, sent while the recogniser is off, would have
        // made it 1.331.
        Assert.Equal(1.21f, zoom, 0.001f);
    }

    private static List<(GestureState State, Vector2 Position)> Watch(GestureRecognizer recognizer)
    {
        var reports = new List<(GestureState, Vector2)>();
        // State and position are copied at each update, because the recogniser's own values move
        // on.
        recognizer.StateUpdated += _ => reports.Add((recognizer.State, recognizer.Position));
        GestureSystem.Current.Add(recognizer);
        return reports;
    }
}
