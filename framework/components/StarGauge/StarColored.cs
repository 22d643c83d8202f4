/*
 * Draws a star as a gradient picture over a fixed socket and shows or hides it by the scale and
 * alpha of that picture alone. Show and Hide jump to an end state, while AnimateShow and
 * AnimateHide tween to it. Both ways first stop the star's earlier tweens, so that two never pull
 * at the same values.
 */
using Korva.Audio;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components.StarGauge;

/// <summary>
/// A gradient star that grows into its socket and shrinks out of it. It sounds only on a real change.
/// </summary>
public abstract class StarColored : Star
{
    private const float Duration = 0.2f;

    public required Image Background { get; init; }
    public required ImageGradient Foreground { get; init; }
    public string ShowStarAudioId { get; init; } = "TickOn";
    public string HideStarAudioId { get; init; } = "TickOff";

    /// <summary>
    /// Found or added on first use and then kept, so a builder need not supply it.
    /// </summary>
    public CanvasGroup ForegroundCanvasGroup => field ??= Foreground.Object.GetOrAdd<CanvasGroup>();

    /// <summary>How long the fade waits after the scaling has started. Both end together.</summary>
    protected abstract float FadeDelay { get; }

    private static Vector2 HiddenScale => new(0.01f);

    /// <summary>Builds a gold star in its socket over the whole rectangle.</summary>
    protected static (Image Background, ImageGradient Foreground) AddPictures(SceneObject root)
    {
        var socket = root.AddDecoration("Background", StarLook.Background);
        var star = root.AddDecoration("Foreground", StarLook.Foreground);
        socket.PreserveAspect = star.PreserveAspect = true;
        return (socket, star.Object.Add(new ImageGradient { WhiteColor = StarLook.Top, BlackColor = StarLook.Bottom }));
    }

    /// <summary>
    /// The main colour has no effect here, as the picture takes just the two gradient colours and
    /// the socket keeps its own.
    /// </summary>
    public override void SetColor(Color mainColor, Color topGradient, Color bottomGradient) =>
        (Foreground.WhiteColor, Foreground.BlackColor) = (topGradient, bottomGradient);

    public override void Show() => JumpTo(1, Vector2.One);

    public override void Hide() => JumpTo(0, HiddenScale);

    public override Sequence AnimateShow() => AnimateTo(1, Vector2.One, ShowStarAudioId);

    public override Sequence AnimateHide() => AnimateTo(0, HiddenScale, HideStarAudioId);

    private void JumpTo(float alpha, Vector2 scale)
    {
        // A tween left running would overwrite the values set below.
        Tweens.Kill(this);
        ForegroundCanvasGroup.Alpha = alpha;
        Foreground.Transform.LocalScale = scale;
    }

    private Sequence AnimateTo(float alpha, Vector2 scale, string audioId)
    {
        // Completing the earlier change leaves alpha at exactly 0 or 1, which the comparison below
        // relies on.
        Tweens.Kill(this, complete: true);
        var sequence = Tweens.Sequence(this);
        // The sound needs the star to be at the opposite end: showing has a target of 1 and so
        // sounds from 0, while a star already lit stays silent.
        if (Object.IsActive && ForegroundCanvasGroup.Alpha == 1 - alpha)
            sequence.InsertCallback(0, () => AudioManager.Play(audioId));

        // With a FadeDelay of 0.05 the scale runs from 0 to 0.2 seconds and the fade from 0.05 to
        // 0.2. The delay has to stay below Duration to leave the fade any time.
        return sequence
            .Insert(0, Foreground.Transform.TweenScale(scale, Duration))
            .Insert(FadeDelay, ForegroundCanvasGroup.TweenAlpha(alpha, Duration - FadeDelay));
    }
}
