/*
 * Checks the star gauge as moves are added, undone, set directly and interrupted in mid-animation.
 * StartLevel gives a gauge with star targets at 0, 3 and 6 and a full value of 16, which counts
 * down as moves are made. LitStars reads what is drawn, while GetStarCount reads the gauge's own
 * count, and the two differ while there is still slack.
 */
using Korva.Components;
using Korva.Components.StarGauge;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Controls;

public sealed class StarGaugeTests
{
    [Fact]
    public void Stars_go_out_one_move_after_their_targets_and_an_undo_brings_one_back()
    {
        using var host = new TestHost();
        var view = StartLevel();
        var lit = "";
        var counted = "";
        for (var move = 1; move <= 17; move++)
        {
            view.AddMove(1, error: false);
            host.Advance(0.6f);
            lit += LitStars(view);
            counted += view.GetStarCount();
        }

        // After move 10, 6 are left and the third star still burns; move 11 leaves 5 and puts it
        // out. The second goes after move 14, with 2 left. GetStarCount gives 4 while more than 6
        // are left and 3 at exactly 6.
        Assert.Equal("33333333332221111", lit);
        Assert.Equal("44444444432221111", counted);
        Assert.Equal((0, 0), (view.Gauge.Slider.Value, view.Gauge.TagCanvasGroup.Alpha));

        // Seventeen moves were made, one more than the gauge holds. Taking back 4 gives 13 and a
        // tag of 3, so the extra move was remembered although the slider had stopped at zero.
        view.RemoveMove(4, animated: true);
        host.Advance(0.6f);
        Assert.Equal((2, "3", 1), (LitStars(view), view.Gauge.TagText.Text, view.Gauge.TagCanvasGroup.Alpha));
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// Ten moves leave 6, the target of star 2, and thirteen leave 3, the target of star 1.
    /// </summary>
    [Theory]
    [InlineData(10, 2)]
    [InlineData(13, 1)]
    public void The_tag_stands_under_the_star_at_stake_whatever_the_gauge_is_resized_to(int moves, int star)
    {
        using var host = new TestHost();
        var view = StartLevel();
        view.SetMove(moves, animated: false);
        view.RectTransform.SetSize(300, 20);
        view.SetLayout();

        var centre = view.Gauge.Stars[star].RectTransform.WorldRect.Center.X;
        Assert.Equal(centre, view.Gauge.TagAnchor.Position.X, 0.01f);
        Assert.Equal(centre, view.Gauge.Slider.Fill.WorldRect.Right, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_score_given_wins_over_animations_still_running(bool animated)
    {
        using var host = new TestHost();
        var view = StartLevel();
        view.AddMove(16, error: true);
        host.Advance(0.15f);
        view.SetMove(0, animated);
        host.Advance(1);

        var gauge = view.Gauge;
        Assert.Equal((3, 1), (LitStars(view), gauge.Slider.Value));
        Assert.Equal(("16", 1), (gauge.TagText.Text, gauge.TagCanvasGroup.Alpha));
        // Setting the moves back to 0 does not clear the error that came with the interrupted
        // move.
        Assert.Equal(1, gauge.ErrorCount);
    }

    /// <summary>
    /// The step is target times share: 3.5 rounds to 4, 2.5 to 2, and 0.3 is raised to 1. The full
    /// value is the target plus two steps, as in 7 + 8 = 15.
    /// </summary>
    [Theory]
    [InlineData(7, 0.5f, 4, 15)]
    [InlineData(5, 0.5f, 2, 9)]
    [InlineData(3, 0.1f, 1, 5)]
    public void A_star_lasts_a_share_of_the_target_rounded_to_even(int target, float share, int step, int full) =>
        Assert.Equal(new(0, step, 2 * step, full), new DescendingStarGauge.GaugeData(target, share));

    private static DescendingStarGaugeT StartLevel()
    {
        var view = new ControlStage().Add<DescendingStarGaugeT>(ParamViewDescendingStarGaugeT.Default, new(164, 16));
        view.Initialize(0, 3, 6, 16);
        return view;
    }

    /// <summary>
    /// Only full opacity counts, so a star still fading is not lit; callers let animations finish
    /// first.
    /// </summary>
    private static int LitStars(DescendingStarGaugeT view) =>
        view.Gauge.Stars.Cast<StarColored>().Count(star => star.ForegroundCanvasGroup.Alpha == 1);
}
