/*
 * Builds tween sequences for a hand made of one image whose sprite is swapped between finger up,
 * finger down and the pinch pictures. Each swap goes through SetSprite, which also moves the pivot
 * and size, while drags move the root transform and fades change the image's alpha. Sequences have
 * the hand as their target and fades have the image, so StopAnimations has to stop both. The
 * clicks and the drag take a loop count and set the finger's state at the start of each round.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components.Tutorial;

/// <summary>
/// A pointing hand that fades, clicks, drags and pinches, with its fingertip on its position. It only builds the
/// animations: its owner places it, sorts it and strings them together.
/// </summary>
public sealed class AnimatedTutorialHand : UIView, ITemplated<AnimatedTutorialHand>
{
    /// <summary>
    /// DoFade puts this id on each fade; DragId marks a whole drag sequence, which holds two such
    /// fades.
    /// </summary>
    public const string FadeId = "HandFade";
    public const string DragId = "HandDrag";

    private const float PauseBeforeDrag = 0.5f;
    private const float PauseAfterDrag = 0.1f;
    private const float ZoomTurn = -5;

    public static Template<AnimatedTutorialHand> Template { get; } = new(nameof(AnimatedTutorialHand), Build);

    public required Sprite FingerUpSprite { get; init; }
    public required Sprite FingerDownSprite { get; init; }

    /// <summary>The three pictures of the pinch, from closed to open.</summary>
    public required IReadOnlyList<Sprite> FingerScaleSprites { get; init; }

    public required Image HandImage { get; init; }
    public float FadeDuration { get; init; } = 0.25f;
    /// <summary>
    /// This and the next value are shares of a click's duration. The defaults add up to 1, so a
    /// click of 1.8 keeps the finger up for 1.44 and down for 0.36; shares with another sum make
    /// the click longer or shorter than asked.
    /// </summary>
    public float FingerDownRelativeDuration { get; init; } = 0.2f;
    public float FingerUpRelativeDuration { get; init; } = 0.8f;
    public float SpriteScale { get; init; } = 1;

    public override void Init()
    {
        base.Init();
        // Build sets only the picture and its plain size; this pass applies the sprite's pivot and
        // SpriteScale.
        SetSprite(HandImage, HandImage.Sprite ?? FingerUpSprite);
    }

    /// <summary>Shows a sprite at its own size and pivot, so that the fingertip stays still between pictures.</summary>
    public void SetSprite(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.RectTransform.Pivot = sprite.Pivot;
        image.RectTransform.SetSize(sprite.Size * SpriteScale);
    }

    public void SetPosition(Vector2 position) => Transform.Position = position;

    public void SetSortingOptions(string sortingLayerName, int orderInLayer) =>
        Object.AddSortingCanvas(sortingLayerName, orderInLayer);

    /// <summary>
    /// Only the image turns transparent. The object stays active, and a later DoFade(1) brings the
    /// hand back.
    /// </summary>
    public void Hide() => HandImage.Color = Color.White with { A = 0 };

    public void Show() => HandImage.Color = Color.White;

    /// <summary>Stops the hand's own animations and its fades, which belong to its image.</summary>
    public void StopAnimations()
    {
        Tweens.Kill(this);
        Tweens.Kill(HandImage);
    }

    public Tween DoFade(float alpha, float duration) => HandImage.TweenAlpha(alpha, duration).WithId(FadeId);

    public Sequence AnimateClick(int loopCount, float duration)
    {
        // These are steps of the sequence and not direct calls, so each loop begins with a raised,
        // visible finger, even after a round that ended pressed or a hand that was hidden.
        var sequence = Tweens.Sequence(this).AppendCallback(RaiseFinger).AppendCallback(() => HandImage.Alpha = 1);
        return AppendPress(sequence, duration).WithLoops(loopCount);
    }

    public Sequence AnimateClickWithFade(int loopCount, float duration, float fadeDuration)
    {
        // The fade is added to the duration: a fade of 0.25 and a duration of 1 give a round of
        // 1.25. Nothing here hides the hand first, so one that is already visible shows no
        // fade-in.
        var sequence = Tweens.Sequence(this).AppendCallback(RaiseFinger).Append(DoFade(1, fadeDuration));
        return AppendPress(sequence, duration).WithLoops(loopCount);
    }

    /// <summary>
    /// The path overloads differ only in how they build the movement tween; the overload that takes
    /// a tween adds the rest. With the default fades that is 0.25 + 0.5 before the movement and 0.1
    /// + 0.25 after it, so a round lasts 1.1 longer than the given duration.
    /// </summary>
    public Sequence AnimateDrag(IReadOnlyList<Vector2> path, float duration, int loopCount) =>
        AnimateDrag(Transform.TweenPath(path, duration), loopCount);

    public Sequence AnimateDrag(IReadOnlyList<Vector2> path, float duration, Ease ease, int loopCount) =>
        AnimateDrag(path, PathType.Linear, duration, ease, loopCount);

    public Sequence AnimateDrag(IReadOnlyList<Vector2> path, float duration, Curve animationCurve, int loopCount) =>
        AnimateDrag(Transform.TweenPath(path, duration).WithEase(animationCurve), loopCount);

    public Sequence AnimateDrag(
        IReadOnlyList<Vector2> path, PathType pathType, float duration, Ease ease, int loopCount) =>
        AnimateDrag(Transform.TweenPath(path, duration, pathType).WithEase(ease), loopCount);

    /// <summary>Fades in, presses, plays the drag, lets go and fades out.</summary>
    public Sequence AnimateDrag(Tween dragTween, int loopCount) => Tweens.Sequence(this, DragId)
        .AppendCallback(Hide)
        .AppendCallback(RaiseFinger)
        .Append(DoFade(1, FadeDuration))
        .AppendCallback(PressFinger)
        .AppendInterval(PauseBeforeDrag)
        .Append(dragTween)
        .AppendCallback(RaiseFinger)
        .AppendInterval(PauseAfterDrag)
        .Append(DoFade(0, FadeDuration))
        .WithLoops(loopCount);

    /// <summary>
    /// The turn is relative, so it starts from the rotation the owner gave the hand. The pictures
    /// change while it runs: with a duration of 3, at 0, 0.99 and 2.01. FingerScaleSprites needs at
    /// least three entries, or the indexing throws.
    /// </summary>
    public Sequence AnimateZoom(float duration, Action? onZoomEnd = null) => Tweens.Sequence(this)
        .Append(HandImage.Transform.TweenLocalRotation(ZoomTurn, duration).Relative())
        .InsertCallback(0, Show)
        .InsertCallback(0, () => SetSprite(HandImage, FingerScaleSprites[0]))
        .InsertCallback(0.33f * duration, () => SetSprite(HandImage, FingerScaleSprites[1]))
        .InsertCallback(0.67f * duration, () => SetSprite(HandImage, FingerScaleSprites[2]))
        .OnComplete(onZoomEnd);

    private static AnimatedTutorialHand Build()
    {
        // The root has no size and the image is anchored to its centre, so the sprite's pivot lies
        // on the root's position and moving the root moves the fingertip. The image is no hit
        // target, so it does not catch taps meant for what it points at.
        var root = UIBuild.Pinned(nameof(AnimatedTutorialHand), null, Anchor.Center, Vector2.Zero);
        var raised = Sprite.Load("tutorial/hand-up");
        return root.Add(new AnimatedTutorialHand
        {
            FingerUpSprite = raised,
            FingerDownSprite = Sprite.Load("tutorial/hand-down"),
            FingerScaleSprites = [.. Enumerable.Range(1, 3).Select(step => Sprite.Load($"tutorial/hand-pinch-{step}"))],
            HandImage = UIBuild.Pinned("Hand", root, Anchor.Center, raised.Size)
                .Add(new Image { Sprite = raised, IsHitTarget = false }),
        });
    }

    /// <summary>
    /// Ends with the finger down. The next loop raises it again through the first step of the
    /// sequence passed in.
    /// </summary>
    private Sequence AppendPress(Sequence sequence, float duration) => sequence
        .AppendInterval(FingerUpRelativeDuration * duration)
        .AppendCallback(PressFinger)
        .AppendInterval(FingerDownRelativeDuration * duration);

    private void RaiseFinger() => SetSprite(HandImage, FingerUpSprite);

    private void PressFinger() => SetSprite(HandImage, FingerDownSprite);
}
