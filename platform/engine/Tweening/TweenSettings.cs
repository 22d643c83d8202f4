namespace Korva.Engine.Tweening;

/// <summary>Chainable settings of a tween. Callbacks add up: a second one runs after the first.</summary>
public static class TweenSettings
{
    public static T WithId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Names the owner by which <see cref="Tweens"/> finds the tween.</summary>
    public static T OwnedBy<T>(this T tween, object owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    /// <summary>Kills the tween, without completing it, once <paramref name="link"/> is destroyed.</summary>
    public static T LinkedTo<T>(this T tween, SceneObject link) where T : Tween
    {
        tween.Link = link;
        return tween;
    }

    /// <summary>Makes <paramref name="owner"/> the owner and links the tween to its object.</summary>
    public static T BoundTo<T>(this T tween, Component owner) where T : Tween =>
        tween.OwnedBy(owner).LinkedTo(owner.Object);

    /// <inheritdoc cref="BoundTo{T}(T, Component)"/>
    public static T BoundTo<T>(this T tween, Transform owner) where T : Tween =>
        tween.OwnedBy(owner).LinkedTo(owner.Object);

    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Easing = progress => ease.Evaluate(progress);
        return tween;
    }

    /// <summary>Eases along <paramref name="curve"/>, stretched over the tween's duration.</summary>
    public static T WithEase<T>(this T tween, Curve curve) where T : Tween
    {
        tween.Easing = progress => curve.Evaluate(progress * curve.Length);
        return tween;
    }

    /// <summary>Waits before the first loop, and only then starts and reads its start value.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(seconds, 0);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Tween.Endless"/>ly.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        tween.Loops = count < 0 ? Tween.Endless : Math.Max(count, 1);
        tween.LoopMode = mode;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Calls back when the tween is killed, and also after it has completed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
