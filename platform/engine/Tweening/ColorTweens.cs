using Korva.Engine.UI;

namespace Korva.Engine.Tweening;

/// <summary>Fades and colour changes, owned by the component they change and linked to its object.</summary>
public static class ColorTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, to, duration).BoundTo(group);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, to, duration).BoundTo(graphic);

    public static ValueTween<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, to, duration).BoundTo(graphic);
}
