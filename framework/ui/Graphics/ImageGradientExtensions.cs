/*
 * Fades both colours of a gradient with one tween from 0 to 1.
 */
using Korva.Engine.Tweening;

namespace Korva.UI;

/// <summary>The colour tween of <see cref="ImageGradient"/>.</summary>
public static class ImageGradientExtensions
{
    public static Tween DOColor(this ImageGradient gradient, Color whiteColor, Color blackColor, float duration)
    {
        // The starting colours are read once, at the call; read inside the callback, they would
        // already be partly blended.
        var (black, white) = (gradient.BlackColor, gradient.WhiteColor);
        return Tweens.Value(0, 1, duration, progress =>
        {
            gradient.SetBlackColor(Color.Lerp(black, blackColor, MathUtil.Clamp01(progress)));
            gradient.SetWhiteColor(Color.Lerp(white, whiteColor, MathUtil.Clamp01(progress)));
        }).BoundTo(gradient);
    }
}
