using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// Tweens of the widgets, owned by what they animate and linked to its object. The forms without a start value take
/// the one at the time of the call; for all three font sizes that is the size at which the label shows.
/// </summary>
public static class UITweenHelpers
{
    public static Tween DOTopColor(this KorvaButton button, Color to, float time) =>
        button.DOTopColor(button.TopColor, to, time);

    public static Tween DOTopColor(this KorvaButton button, Color from, Color to, float time) =>
        Blend(from, to, time, color => button.TopColor = color).BoundTo(button);

    public static Tween DOBottomColor(this KorvaButton button, Color to, float time) =>
        button.DOBottomColor(button.BottomColor, to, time);

    public static Tween DOBottomColor(this KorvaButton button, Color from, Color to, float time) =>
        Blend(from, to, time, color => button.BottomColor = color).BoundTo(button);

    public static Tween DOFontSize(this Label label, float to, float time) =>
        label.DOFontSize(label.FittedFontSize, to, time);

    public static Tween DOFontSize(this Label label, float from, float to, float time) =>
        Tweens.Value(from, to, time, size => label.FontSize = size).BoundTo(label);

    public static Tween DOFontSizeMax(this Label label, float to, float time) =>
        label.DOFontSizeMax(label.FittedFontSize, to, time);

    public static Tween DOFontSizeMax(this Label label, float from, float to, float time) =>
        Tweens.Value(from, to, time, size => label.FontSizeMax = size).BoundTo(label);

    public static Tween DOFontSizeMin(this Label label, float to, float time) =>
        label.DOFontSizeMin(label.FittedFontSize, to, time);

    public static Tween DOFontSizeMin(this Label label, float from, float to, float time) =>
        Tweens.Value(from, to, time, size => label.FontSizeMin = size).BoundTo(label);

    public static Tween DOWidth(this RectTransform rect, float to, float time) => rect.DOWidth(rect.Width(), to, time);

    public static Tween DOWidth(this RectTransform rect, float from, float to, float time) =>
        Tweens.Value(from, to, time, rect.SetWidth).BoundTo(rect);

    public static Tween DOHeight(this RectTransform rect, float to, float time) =>
        rect.DOHeight(rect.Height(), to, time);

    public static Tween DOHeight(this RectTransform rect, float from, float to, float time) =>
        Tweens.Value(from, to, time, rect.SetHeight).BoundTo(rect);

    public static Sequence PressEmbossedButtonAnimation(
        this Component target, Image imageOn, Image imageOff, Transform icon, float time, float scale) =>
        CrossFade(target, imageOff, imageOn, time).Join(icon.TweenScale(scale, time));

    public static Sequence ReleaseEmbossedButtonAnimation(
        this Component target, Image imageOn, Image imageOff, Transform icon, float time) =>
        CrossFade(target, imageOn, imageOff, time).Join(icon.TweenScale(1, time));

    private static Tween Blend(Color from, Color to, float time, Action<Color> write) =>
        Tweens.Value(0, 1, time, progress => write(Color.Lerp(from, to, MathUtil.Clamp01(progress))));

    private static Sequence CrossFade(Component target, Image from, Image to, float time) =>
        Tweens.Sequence(target).Append(from.TweenAlpha(0, time)).Join(to.TweenAlpha(1, time));
}
