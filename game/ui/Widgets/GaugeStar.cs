/*
 * Shows or hides a star lying over a socket that stays in view. Show and Hide jump to the end
 * states, while AnimateShow and AnimateHide reach the same states through Animate, which returns
 * the sequence to the caller. Only the foreground's alpha and scale change.
 */
using Korva.Audio;
using Korva.Components.StarGauge;
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.Lumiva;

/// <summary>A star of the gauge that keeps the colours of its art and sounds when it comes or goes.</summary>
public sealed class GaugeStar : Star, ITemplated<GaugeStar>
{
    private const float Duration = 0.2f;
    private const float HiddenScale = 0.01f;

    public static Template<GaugeStar> Template { get; } = new(nameof(GaugeStar), Build);

    public required RectTransform ForegroundRt { get; init; }
    public required CanvasGroup ForegroundCanvasGroup { get; init; }
    public required string ShowStarAudioId { get; init; }
    public required string HideStarAudioId { get; init; }

    /// <summary>
    /// Left empty so that the gauge's colours do not tint the art.
    /// </summary>
    public override void SetColor(Color mainColor, Color topGradient, Color bottomGradient) { }

    public override void Show() => (ForegroundCanvasGroup.Alpha, ForegroundRt.LocalScale) = (1, Vector2.One);

    public override void Hide() =>
        (ForegroundCanvasGroup.Alpha, ForegroundRt.LocalScale) = (0, new Vector2(HiddenScale));

    public override Sequence AnimateShow() => Animate(alpha: 1, scale: 1, ShowStarAudioId);

    public override Sequence AnimateHide() => Animate(alpha: 0, HiddenScale, HideStarAudioId);

    private static GaugeStar Build()
    {
        var root = SceneObject.CreateRect(nameof(GaugeStar));
        root.Add(new Image { Sprite = Sprite.Load("widgets/star-socket"), IsHitTarget = false });
        var foreground = UIBuild.Stretched("Foreground", root);
        foreground.Add(new Image { Sprite = Sprite.Load("widgets/star"), IsHitTarget = false });
        return root.Add(new GaugeStar
        {
            ForegroundRt = foreground.RectTransform,
            ForegroundCanvasGroup = foreground.Add<CanvasGroup>(),
            ShowStarAudioId = nameof(AudioEventID.TickOn),
            HideStarAudioId = nameof(AudioEventID.TickOff),
        });
    }

    private Sequence Animate(float alpha, float scale, string soundId)
    {
        // Finishes any earlier animation of this star first, so that the alpha compared below is
        // an end value, 0 or 1, and not one in between.
        Tweens.Kill(this, complete: true);
        var sequence = Tweens.Sequence(this);
        // Sounds only on a real change of an active star. Showing has a target alpha of 1 and
        // needs a current 0; a star already at 1 runs the tweens silently.
        if (Object.IsActive && ForegroundCanvasGroup.Alpha == 1 - alpha)
            sequence.AppendCallback(() => AudioManager.Play(soundId));
        // Scale and fade run side by side, so the whole takes 0.2 seconds and not 0.4.
        return sequence
            .Append(ForegroundRt.TweenScale(new Vector2(scale), Duration))
            .Join(ForegroundCanvasGroup.TweenAlpha(alpha, Duration));
    }
}
