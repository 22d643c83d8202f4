using Korva.Engine.Tweening;

namespace Korva.Utility.ActionQueue;

/// <summary>
/// Steps that last as long as a tween. A killed tween ends its step too, so that the queue cannot jam.
/// [Experimental] This class is subject to many API and operational changes. Minor versions of this package may alter
/// the current class structure.
/// </summary>
public static class SequentialActionQueueTweenExtensions
{
    public delegate Sequence? AnimationSequenceAction();

    public delegate Tween? AnimationTweenAction();

    public static void EnqueueSequence(this SequentialActionQueue queue, AnimationSequenceAction action) =>
        queue.EnqueueTween(() => action());

    public static void EnqueueTween(this SequentialActionQueue queue, AnimationTweenAction action) =>
        queue.Enqueue(next =>
        {
            if (action() is { IsLive: true } tween)
                tween.OnKill(next);
            else
                next();
        });

    public static void EnqueueInterval(
        this SequentialActionQueue queue, float duration, object target, SceneObject link) =>
        queue.EnqueueSequence(() => Tweens.Sequence().OwnedBy(target).LinkedTo(link).AppendInterval(duration));
}
