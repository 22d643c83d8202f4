/*
 * The tutorial hand and the swipe detector are tested by moving the host's clock or pointer and
 * sampling the outcome. For the hand, sprite, opacity, position and rotation are read at chosen
 * moments of its click, drag and zoom animations. For the detector, recorded directions show what
 * each drag was taken for.
 */
using Korva.Components.Tutorial;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Framework.Tests.Components.Tutorial;

public sealed class GestureTests
{
    [Fact]
    public void The_hand_shows_itself_to_click_and_stopping_it_stops_its_fade_too()
    {
        using var host = new TestHost();
        var hand = UIFactory.Create<AnimatedTutorialHand>();
        // Hiding first proves that AnimateClick brings the hand back to full opacity by itself.
        hand.Hide();

        hand.AnimateClick(Tween.Endless, 1);
        host.Advance(0.7f);
        Assert.Equal((hand.FingerUpSprite, 1), (hand.HandImage.Sprite, hand.HandImage.Alpha));
        host.Advance(0.2f);
        // The finger is up at 0.7 seconds and down at 0.9, so the timing of these samples matters.
        Assert.Same(hand.FingerDownSprite, hand.HandImage.Sprite);
        Assert.Equal(Vector2.Zero, hand.HandImage.Transform.Position);

        hand.DoFade(0, 1);
        hand.StopAnimations();
        // Both the endless click and the separate fade must be gone, or tweens would still be
        // alive.
        Assert.Equal(0, Tweens.LiveCount);
    }

    [Fact]
    public void Each_loop_of_a_drag_fades_in_at_the_start_and_out_at_the_end()
    {
        using var host = new TestHost();
        var hand = UIFactory.Create<AnimatedTutorialHand>();
        hand.AnimateDrag([new(50, 0), new(100, 0)], 1, Ease.Linear, loopCount: 2);

        for (var loop = 0; loop < 2; loop++)
        {
            host.Advance(0.1f);
            Assert.InRange(hand.HandImage.Alpha, 0.1f, 0.9f);
            // The hand waits at the start while it fades in.
            Assert.Equal(Vector2.Zero, hand.Transform.Position);
            host.Advance(1.15f);
            Assert.Equal(50, hand.Transform.Position.X, tolerance: 4f);
            Assert.Same(hand.FingerDownSprite, hand.HandImage.Sprite);
            // The steps of a pass add up to 2.1 seconds, and the second pass must find the hand in
            // the same phases as the first.
            host.Advance(0.85f);
        }

        Assert.Equal((0, 100), (hand.HandImage.Alpha, hand.Transform.Position.X));
    }

    [Fact]
    public void A_zoom_runs_through_its_pictures_and_turns_the_hand()
    {
        using var host = new TestHost();
        var hand = UIFactory.Create<AnimatedTutorialHand>();
        var hasEnded = false;
        hand.AnimateZoom(0.9f, () => hasEnded = true);

        foreach (var picture in hand.FingerScaleSprites)
        {
            host.Advance(0.15f);
            Assert.Same(picture, hand.HandImage.Sprite);
            // A pass takes 0.32 seconds, so with three pictures the loop ends at 0.96, just after
            // the zoom of 0.9 has called back.
            host.Advance(0.17f);
        }

        Assert.Equal((true, -5), (hasEnded, hand.HandImage.Transform.LocalRotation));
    }

    /// <summary>
    /// The longer axis decides, and the tie of 100 by 100 goes to the horizontal one. A drag of 50
    /// is too short to count.
    /// </summary>
    [Theory]
    [InlineData(10, 150, "Top Top")]
    [InlineData(10, -150, "Bottom Bottom")]
    [InlineData(100, 100, "Right Right")]
    [InlineData(-100, 20, "Left Left")]
    [InlineData(50, 0, "")]
    public void Each_long_enough_drag_is_one_swipe(float x, float y, string expected)
    {
        using var host = new TestHost();
        var surface = UIBuild.Stretched("Surface", UIViewController.RootCanvas.Object);
        surface.Add<Image>();
        var swipes = new Swipes();
        surface.Add(new DirectionalSwipeDetector { Listener = swipes });

        host.Drag(Vector2.Zero, new Vector2(x, y), steps: 4);
        // The repeated drag shows that the detector is ready again after a swipe, and that four
        // steps of movement still give one event.
        host.Drag(Vector2.Zero, new Vector2(x, y), steps: 4);

        Assert.Equal(expected, string.Join(' ', swipes));
    }

    private sealed class Swipes : List<DirectionalSwipeDetector.Direction>, DirectionalSwipeDetector.IListener
    {
        public void OnSwipeDetected(DirectionalSwipeDetector.Direction direction) => Add(direction);
    }
}
