/*
 * Builds short tween sequences for bumping, showing and hiding. Showing and hiding run alpha and
 * scale side by side and take zero alpha as the sign of a hidden group: DoHideWithScale ends with
 * the scale back at 1, and DoShowWithScale shrinks it again before growing.
 */
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

// The small animations that many views share.
public static partial class Extensions
{
    private static Vector2 HiddenScale => new(0.1f);

    /// <summary>Scales to the factor and back to 1. The callback runs at the peak.</summary>
    public static Sequence Bump(
        this Transform transform, float inDuration, float outDuration, float bumpFactor, Ease ease = Ease.OutQuad,
        Action? callback = null) =>
        Tweens.Sequence(transform, "Bump")
            .Append(transform.TweenScale(new Vector2(bumpFactor), inDuration).WithEase(ease))
            .AppendCallback(callback)
            .Append(transform.TweenScale(Vector2.One, outDuration).WithEase(ease));

    public static Sequence DoShowWithScale(this CanvasGroup canvasGroup, float time) =>
        Tweens.Sequence(canvasGroup)
            .AppendCallback(() =>
            {
                // Tested when the sequence reaches this callback, not at the call. A group already
                // visible keeps its scale, and the tweens still follow.
                if (canvasGroup.Alpha != 0)
                    EngineLog.Warning("'DoShowWithScale' has been started on a canvas group already visible");
                else
                    canvasGroup.Transform.LocalScale = HiddenScale;
            })
            .Append(canvasGroup.TweenAlpha(1, time))
            .Join(canvasGroup.Transform.TweenScale(Vector2.One, time));

    public static Sequence DoHideWithScale(this CanvasGroup canvasGroup, float time)
    {
        var sequence = Tweens.Sequence(canvasGroup);
        // Tested at the call; the caller still gets a sequence, but an empty one.
        if (canvasGroup.Alpha == 0)
        {
            EngineLog.Warning("'DoHideWithScale' has been called on a canvas group already invisible");
            return sequence;
        }

        // The scale returns to 1 only once alpha is 0, so the jump stays out of sight.
        return sequence
            .Append(canvasGroup.TweenAlpha(0, time))
            .Join(canvasGroup.Transform.TweenScale(HiddenScale, time))
            .OnComplete(() => canvasGroup.Transform.LocalScale = Vector2.One);
    }
}
