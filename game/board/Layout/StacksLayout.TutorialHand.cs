using Korva.Components.Tutorial;
using Korva.Engine.Tweening;
using Korva.UI;

namespace Korva.Lumiva;

// The hand that shows where to tap.
public abstract partial class StacksLayout
{
    private const string HandDisplayId = "HandDisplay";
    private const float HandShowDuration = 0.5f;
    private const float HandHideDuration = 0.3f;
    private const float HandClickDuration = 1;
    private const float HandClickSoundLead = 0.07f;

    // The hand is drawn in screen units, of which a phone's board has about one to this many of its own.
    private const float HandScale = 2.7f;

    private AnimatedTutorialHand? _animatedTutorialHand;

    /// <summary>A hidden hand under a board's transform, sized and sorted as a board shows it over its tubes.</summary>
    public static AnimatedTutorialHand CreateTutorialHand(Transform board)
    {
        var hand = UIFactory.Create<AnimatedTutorialHand>(board);
        hand.Transform.LocalScale = new Vector2(HandScale);
        hand.SetSortingOptions(LayersSorting.UI_TOP_OF_GAME.Name, LayersSorting.UI_TOP_OF_GAME.Placeholder);
        hand.Hide();
        return hand;
    }

    public void Tutorial_DisplayHandClickOn(int stackIndex, int slotIndex)
    {
        var fadeOut = FadeHandOut();
        var hand = _animatedTutorialHand ??= CreateTutorialHand(Transform);
        var target = GetSlotLayoutPosition(stackIndex, slotIndex);
        Tweens.Sequence(this, HandDisplayId)
            .LinkedTo(hand.Object)
            .Append(fadeOut)
            .AppendCallback(() => hand.Transform.LocalPosition = target)
            .Append(hand.DoFade(1, HandShowDuration))
            .AppendCallback(() => LoopClick(hand));
    }

    public void Tutorial_HideHand() => FadeHandOut();

    public void Tutorial_DestroyHand()
    {
        StopHand();
        _animatedTutorialHand?.Object.Destroy();
        _animatedTutorialHand = null;
    }

    private static void LoopClick(AnimatedTutorialHand hand) => Tweens.Sequence(hand)
        .Append(hand.AnimateClick(1, HandClickDuration))
        .InsertCallback(HandClickDuration - HandClickSoundLead, () =>
        {
            if (hand.Object.IsActive)
                AudioEventID.Fingerclick.Play();
        })
        .WithLoops(Tween.Endless);

    private Tween? FadeHandOut()
    {
        StopHand();
        return _animatedTutorialHand?.DoFade(0, HandHideDuration);
    }

    /// <summary>Also drops a display that is still under way, which would bring the hand back.</summary>
    private void StopHand()
    {
        Tweens.Kill(this, HandDisplayId);
        _animatedTutorialHand?.StopAnimations();
    }
}
