/*
 * Drives one highlight from set-up to removal. Init picks the round or square masker, cuts the
 * hole, wires the close button and may add a hand; SetLayout and SetSorting then place what Init
 * made. Show and Hide each replace the running animation with a new sequence under ShowHideId,
 * while the hand's entrance and clicks run as tweens of the hand and are stopped separately. A
 * finished Hide conceals the view, destroys the hand and only then reports to the owner.
 */
using Korva.Audio;
using Korva.Components.Tutorial;
using Korva.Engine.Tweening;
using Korva.UI;
using Korva.Utility;

namespace Korva.Components;

/// <summary>
/// Darkens the screen but for a hole around one element, which stays usable. Its owner adds it, sorts it, lays it out
/// and shows it, in that order, and destroys it when it has done with it. While hidden it takes no input.
/// </summary>
public abstract class HighlightViewBase<TParams, TDynamic, TEvents> : ViewTDyn<TParams, TDynamic, TEvents>
    where TParams : ParamViewHighlightBase
    where TDynamic : HighlightViewBaseDynamicParams, new()
    where TEvents : class, IHighlightViewBaseEvents
{
    /// <summary>
    /// Offsets above the mask's order, so the content covers the mask and the hand covers both:
    /// with order 100 the hand gets 110.
    /// </summary>
    private const int ContentOrderOffset = 5;
    private const int HandOrderOffset = 10;
    private const float FadeDuration = 0.3f;
    private const float HandDelay = 0.5f;
    private const float HandFadeInDuration = 0.5f;
    private const float ClickDuration = 1.8f;
    /// <summary>
    /// Falls inside the press: with the hand's default shares, the finger goes down at 0.8 * 1.8 =
    /// 1.44 and the round ends at 1.8.
    /// </summary>
    private const float ClickSoundTime = 1.6f;

    /// <summary>
    /// Null when the parameters ask for no hand, and again once a hide has completed.
    /// </summary>
    private AnimatedTutorialHand? _hand;

    public required HighlightParts Parts { get; init; }

    public bool HasMaskTarget => DynamicParams.MaskClickTarget is not null;

    public RoundMasker Masker => Params.UseSquareMasker ? Parts.SquareMasker : Parts.RoundMasker;

    /// <summary>Shared by the highlights of one class: showing or hiding one stops the fades of the others.</summary>
    protected abstract string ShowHideId { get; }

    private Rect Hole
    {
        // Grows both sides by the same amount, taken from the shorter one, so the margin is even
        // all round. A focus of 200 by 100 with a ratio of 1.2 grows by 20 to 220 by 120, which is
        // 10 on each side; a ratio of 1 changes nothing.
        get
        {
            var focus = DynamicParams.FocusRect;
            var growth = MathF.Min(focus.Width, focus.Height) * (Params.FocusRectSizeRatio - 1);
            return Rect.FromCenter(focus.Center, focus.Size + new Vector2(growth));
        }
    }

    public override void Init()
    {
        base.Init();
        (Params.UseSquareMasker ? Parts.RoundMasker : Parts.SquareMasker).Object.SetActive(false);
        Masker.SetMaskColor(Params.MaskColor);
        Masker.SetFocusRect(Hole);
        AimMasker();
        Parts.BackgroundCloseZone.SetFocusRect(Hole);
        // With a target, the middle of the close surface lets taps through to it. Without one, a
        // tap in the hole counts as a tap on the background.
        Parts.BackgroundCloseZone.ImageCenter.IsHitTarget = !HasMaskTarget;
        Parts.BackgroundCloseButton.Object.SetActive(Params.CanBeClosedOnBackgroundClick);
        Parts.BackgroundCloseButton.OnClick += Hide;
        SetVisible(false);
        if (Params.UseTutorialHand)
            AddHand();
    }

    public override void SetLayout()
    {
        SetSafeAreaContainerPositionAndSize();
        Masker.SetMaskFullScreen();
        // The close surface copies the masker's rectangle, so the masker has to be stretched to
        // full screen first.
        Parts.BackgroundCloseZone.SetMaskedRect(Masker.Object.RectTransform.WorldRect);
        if (_hand is null)
            return;

        _hand.RectTransform.AnchoredPosition = DynamicParams.TutorialHandPosition ?? DynamicParams.FocusRect.Center;
        _hand.Transform.LocalRotation = Params.TutorialHandRotation;
    }

    public void SetSorting(string layer, int order)
    {
        Masker.DisplayOver(layer, order);
        Parts.Canvas.OverrideSorting = true;
        Parts.Canvas.DisplayOver(layer, order, ContentOrderOffset);
        _hand?.SetSortingOptions(layer, order + HandOrderOffset);
    }

    public void SetSafeAreaContainerPositionAndSize()
    {
        // The margins count from the screen's edge, so inset and padding add up: an inset of 40
        // and a padding of 10 put the container 50 from the top.
        var (padding, inset) = (Params.SafeAreaPadding, DeviceUtility.SafeAreaInset);
        Parts.SafeAreaContainer.SetSize(padding.GetPaddedSize(DeviceUtility.SafeAreaRect.Size));
        Parts.SafeAreaContainer.MoveToTopMargin(inset.Top + padding.Top);
        Parts.SafeAreaContainer.MoveToLeftMargin(inset.Left + padding.Left);
    }

    public void Show()
    {
        // Reveal waits for the sequence to start, so the view stays as it is until the fade really
        // begins.
        var sequence = ReplaceAnimation()
            .OnStart(Reveal)
            .Append(Masker.FadeIn(FadeDuration))
            .Join(Parts.ContentCanvasGroup.TweenAlpha(1, FadeDuration));
        if (_hand is not { } hand)
            return;

        // The hand owns its entrance, so that hiding it early also calls off the clicks that would follow.
        sequence.Append(Tweens.Sequence(hand)
            .AppendInterval(HandDelay)
            .Append(hand.DoFade(1, HandFadeInDuration))
            .AppendCallback(() => LoopClicks(hand)));
    }

    /// <summary>
    /// The masker is kept after its fade because Show uses it again.
    /// </summary>
    public void Hide() => ReplaceAnimation()
        .Append(Masker.FadeOut(FadeDuration, destroyOnComplete: false))
        .Join(Parts.ContentCanvasGroup.TweenAlpha(0, FadeDuration))
        .Join(_hand?.DoFade(0, FadeDuration))
        .AppendCallback(Conceal)
        .OnComplete(ReportHidden);

    public void HideTutorialHand()
    {
        if (_hand is null)
            return;

        // The clicks must stop before the fade: each round sets the hand's alpha back to 1 and
        // would undo it.
        _hand.StopAnimations();
        Tweens.Sequence(_hand).Append(_hand.DoFade(0, FadeDuration));
    }

    private void AddHand()
    {
        _hand = UIFactory.Create<AnimatedTutorialHand>();
        AddSubView(_hand);
        _hand.Hide();
        // Multiplies, so a scale that the hand already has is kept.
        _hand.Transform.LocalScale *= Params.TutorialHandSize;
    }

    /// <summary>
    /// EventsHandler is read at the moment of the tap, so a handler set later is still told, and
    /// with none the tap is not reported.
    /// </summary>
    private void AimMasker() =>
        Masker.SetTarget(DynamicParams.MaskClickTarget, () => EventsHandler?.OnClickMaskTarget(Params.HighlightId));

    private Sequence ReplaceAnimation()
    {
        // The id reaches the fades of this view, but the hand's tweens do not carry it and need
        // the second call.
        Tweens.KillById(ShowHideId);
        _hand?.StopAnimations();
        return Tweens.Sequence(this, ShowHideId);
    }

    private void Reveal()
    {
        // The alpha goes to 0 before the masker is activated, or the mask could flash at its old
        // strength. The target is set again in case the dynamic parameters have changed since
        // Init.
        Masker.SetAlpha(0);
        Masker.Object.SetActive(true);
        AimMasker();
        SetVisible(true);
    }

    private void Conceal()
    {
        Masker.Object.SetActive(false);
        SetVisible(false);
    }

    private void SetVisible(bool visible)
    {
        var group = EnsureCanvasGroup();
        (group.Alpha, group.BlocksPointer) = (visible ? 1 : 0, visible);
    }

    /// <summary>
    /// One click per round, looped out here, so that the sound is repeated with each click.
    /// </summary>
    private void LoopClicks(AnimatedTutorialHand hand) => Tweens.Sequence(hand)
        .Append(hand.AnimateClick(1, ClickDuration))
        .InsertCallback(ClickSoundTime, PlayClickSound)
        .WithLoops(Tween.Endless);

    private void PlayClickSound()
    {
        if (_hand is { Object.IsActive: true })
            AudioManager.Play(Params.TutorialHandClickAudioEventId);
    }

    private void ReportHidden()
    {
        if (_hand is not null)
        {
            // The hand leaves the list of sub-views before it is destroyed, so the view does not
            // go on holding a dead child.
            RemoveSubView(_hand);
            Utils.SafeDestroy(_hand.Object);
            _hand = null;
        }

        // Runs after the clean-up, so both listeners find the view concealed and without its hand.
        // The callback in the dynamic parameters comes before the events handler, and either may
        // be missing.
        DynamicParams.OnHideAnimationEnded?.Invoke();
        EventsHandler?.OnHideHighlightCompleted(Params.HighlightId);
    }
}
