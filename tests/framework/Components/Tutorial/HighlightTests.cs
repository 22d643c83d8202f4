/*
 * Highlights darken the screen around a target, and these tests check where taps go, how the mask
 * is shaped, and how the hand, puppet and texts appear. HighlightStage supplies the target, a
 * second button outside the hole, and the list of events. A test creates its host, then the stage,
 * then a view, shows it, and advances time past the animation before judging it. Some tests also
 * draw the screen and compare pixels.
 */
using Korva.Components;
using Korva.Components.Tutorial;
using Korva.Engine.Device;
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Tutorial;

public sealed class HighlightTests
{
    [Fact]
    public void A_tap_passes_through_the_hole_and_nowhere_else()
    {
        using var host = new TestHost();
        var stage = new HighlightStage();
        stage.AddHighlight(ParamViewHighlight.Default).Show();
        host.Advance(2);

        host.Click(stage.Other);
        host.Click(Vector2.Zero);
        // A drag across the edge of the hole must not click in either direction: one starts on the
        // mask, the other leaves the target before the release.
        host.Drag(Vector2.Zero, stage.Focus.Center);
        host.Drag(stage.Focus.Center, Vector2.Zero);
        Assert.Empty(stage.Events);
        Assert.Equal(ClickState.Up, stage.Target.ClickState);

        host.Click(stage.Target);
        // The button hears its click before the highlight reports it.
        Assert.Equal(["Shop", "through id"], stage.Events);
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// Only a tap in the hole with a target passes through. Without a target, the hole counts as
    /// background and closes the view, unless closing is turned off, in which case nothing happens.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "Shop, through id")]
    [InlineData(true, true, false, "faded, hidden id")]
    [InlineData(true, false, true, "faded, hidden id")]
    [InlineData(false, false, true, "")]
    public void A_closable_highlight_closes_on_any_tap_that_is_not_for_its_target(
        bool closable, bool hasTarget, bool tapsHole, string expected)
    {
        using var host = new TestHost();
        var stage = new HighlightStage();
        stage.AddHighlight(new() { CanBeClosedOnBackgroundClick = closable }, hasTarget).Show();
        host.Advance(1);

        host.Click(tapsHole ? stage.Target : stage.Other);
        host.Advance(1);

        Assert.Equal(expected, string.Join(", ", stage.Events));
    }

    [Fact]
    public void A_hidden_highlight_takes_no_input_and_comes_back_as_it_was()
    {
        using var host = new TestHost();
        var stage = new HighlightStage();
        var view = stage.AddHighlight(ParamViewHighlight.Default with { CanBeClosedOnBackgroundClick = true });
        // The view has not been shown yet, so this tap reaches the button below and gives the
        // first "Undo".
        host.Click(stage.Other);

        view.Show();
        host.Advance(2);
        view.Hide();
        host.Advance(0.4f);
        // By 0.4 seconds the fade is over and both of its events are in, so this tap gives the
        // second "Undo".
        host.Click(stage.Other);
        // Hiding removes the hand altogether instead of leaving it inactive.
        Assert.Null(view.Object.GetInChildren<AnimatedTutorialHand>(includeInactive: true));

        view.Show();
        host.Advance(1);
        host.Click(stage.Target);
        host.Advance(1);
        Assert.Equal(["Undo", "faded", "hidden id", "Undo", "Shop", "through id"], stage.Events);
        // The hole has its full size again, 20 more each way than the button of 120 by 50.
        Assert.Equal(new Vector2(140, 70), view.Masker.VisualFocusZone.FocusSize);
        Assert.Equal(0.9f, view.Masker.VisualFocusZone.GetAlpha());
        Assert.Equal(0, Tweens.LiveCount);
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// The round hole takes the diagonal of the 120 by 50 target, which is 130, times 1.2, hence
    /// 156. The square one adds the same 12.4 to width and height.
    /// </summary>
    [Theory]
    [InlineData(false, 156, 156)]
    [InlineData(true, 132.4f, 62.4f)]
    public void The_hole_grows_around_its_centre_and_the_mask_covers_the_rest(bool square, float width, float height)
    {
        using var host = new TestHost();
        var stage = new HighlightStage();
        var view = stage.AddHighlight(new() { UseSquareMasker = square, FocusRectSizeRatio = 1.2f });
        var zone = view.Masker.VisualFocusZone;

        var hole = zone.ImageCenter.RectTransform.WorldRect;
        Assert.InRange(Vector2.Distance(hole.Size, new(width, height)), 0, 0.01f);
        Assert.InRange(Vector2.Distance(hole.Center, stage.Focus.Center), 0, 0.01f);
        // The centre and the four sides are clipped to the screen before their areas are added. A
        // gap would make the sum smaller than the screen, an overlap larger.
        var area = new[] { zone.ImageCenter, zone.ImageTop, zone.ImageBottom, zone.ImageLeft, zone.ImageRight }
            .Select(image => image.RectTransform.WorldRect.Intersect(Screen.Current.WorldRect))
            .Sum(rect => rect.Width * rect.Height);
        Assert.Equal(390 * 844, area, tolerance: 1f);
    }

    /// <summary>
    /// The hand is hidden at an early and at a late moment of its animation.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3)]
    public void A_hand_that_is_hidden_stays_hidden(float seconds)
    {
        using var host = new TestHost();
        var view = new HighlightStage().AddHighlight(ParamViewHighlight.Default);
        var hand = view.Object.GetInChildren<AnimatedTutorialHand>()!;
        view.Show();
        host.Advance(seconds);

        view.HideTutorialHand();
        // The long wait gives any step still pending the time to bring the hand back, which must
        // not happen.
        host.Advance(4);

        Assert.Equal(0, hand.HandImage.Alpha);
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_puppet_speaks_over_the_dark_while_the_hand_clicks_in_the_light(DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(1.5f);
        var stage = new HighlightStage();
        host.Frame();
        // This picture without the highlight is the reference for the lit pixel, so it has to be
        // taken before the view is added.
        var before = host.Capture();
        var parameters = ParamViewHighlightPuppet.Default;
        var speech = new DynamicParamsTextView { Text = "Tap your coins and pick a new look for your gems!" };
        var view = HighlightPuppetView.CreateInstance(
            HighlightPuppetView.Template, parameters, new() { FocusRect = stage.Focus }, stage, made =>
            {
                ImageView.SetupSubInstance(made.Puppet, parameters.ParamViewImageView, null, null);
                TextView.SetupSubInstance(made.Text, parameters.ParamViewText, speech, null);
            });
        stage.Add(view, made => made.SetSorting("SL5", 1100)).Show();
        // The moment is chosen so that the finger is down, as checked at the end; another duration
        // may catch it raised.
        host.Advance(2.9f);

        var picture = host.Screenshot($"highlight-puppet-{device}");

        // The lit point lies 45 left of the centre, still inside the button, whose half width is
        // 60.
        var (lit, dark) = (stage.Focus.Center - new Vector2(45, 0), TestHost.CenterOf(stage.Other));
        Assert.True(picture.Shows(before.At(lit), lit));
        // The point on the other button lies under the mask, so little of its red may remain.
        Assert.InRange(picture.At(dark).R, 0, 0.25f);
        var hand = view.Object.GetInChildren<AnimatedTutorialHand>()!;
        Assert.Same(hand.FingerDownSprite, hand.HandImage.Sprite);
        Assert.Empty(host.Problems);
    }

    [Theory]
    [InlineData(DeviceKind.Phone)]
    [InlineData(DeviceKind.Tablet)]
    public void The_card_wraps_its_texts_one_under_another(DeviceKind device)
    {
        using var host = new TestHost(device);
        host.EnableDrawing(1.5f);
        var stage = new HighlightStage();
        var parameters = ParamViewHighlightSimpleText.Default with { UseSquareMasker = false };
        var view = HighlightSimpleTextView.CreateInstance(
            HighlightSimpleTextView.Template, parameters, new() { FocusRect = stage.Focus }, stage, made =>
            {
                TextView.SetupSubInstance(
                    made.Texts[0], ParamViewHighlightSimpleText.Heading, new() { Text = "Earn three stars" }, null);
                TextView.SetupSubInstance(
                    made.Texts[1],
                    ParamViewHighlightSimpleText.Body,
                    new() { Text = "The fewer moves you make, the more stars you keep." },
                    null);
            });
        stage.Add(view, made => made.SetSorting("SL5", 1100)).Show();
        host.Advance(1);
        host.Screenshot($"highlight-texts-{device}");

        var (heading, body) = (view.Texts[0].RectTransform.WorldRect, view.Texts[1].RectTransform.WorldRect);
        // World y grows upwards, so a body top below the heading's bottom means that the two do
        // not overlap.
        Assert.True(body.Top < heading.Bottom);
        // The rectangle around both texts must lie inside the card, which therefore has to grow
        // with them.
        Assert.True(heading.Union(body).FitIn(view.Card.WorldRect));
        Assert.Empty(host.Problems);
    }
}
