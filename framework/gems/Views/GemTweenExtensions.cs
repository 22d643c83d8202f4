using Korva.Engine.Tweening;

namespace Korva.Gems;

/// <summary>Tweens on any kind of gem. They are owned by the gem and die with its object.</summary>
public static class GemTweenExtensions
{
    public static Tween DOFade(this Gem gem, float alpha, float duration) =>
        Tweens.Value(gem.Alpha, alpha, duration, value => gem.Alpha = value).BoundTo(gem);

    public static Tween DOSize(this Gem gem, float startSize, float endSize, float duration) =>
        Tweens.Value(startSize, endSize, duration, size => gem.SetSize(size, size)).BoundTo(gem);
}
