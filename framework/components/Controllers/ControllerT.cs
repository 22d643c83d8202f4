/*
 * Plays a controller's show and hide animations from parameters looked up by name. The constructor
 * fetches the entry and installs ParamsShowAnimation and ParamsHideAnimation, which both build a
 * sequence with Slide and join a fade for each group that FadingGroups yields. What moves is
 * decided by GetShowHideAnimationRectTransform, which searches the view afresh on each call, so
 * nothing about the container is stored.
 */
using Korva.Audio;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A view controller whose coming and going is described by its entry in the <see cref="ParamControllerBank"/>.
/// </summary>
public abstract class ControllerT<TParams> : UIViewController where TParams : ParamController
{
    /// <summary>
    /// An object of this name directly under the controller's first view, with a canvas and a canvas group, slides
    /// alone while the rest fades.
    /// </summary>
    public const string AnimationContainerName = "ShowHideAnimationContainer";

    protected ControllerT(string paramControllerName)
    {
        // The bank must already be loaded and hold an entry of this name whose type is TParams, or
        // the lookup throws and the controller can't be made.
        Params = ParamControllerBank.GetParamController<TParams>(paramControllerName);
        ShowAnimation = ParamsShowAnimation;
        HideAnimation = ParamsHideAnimation;
    }

    public TParams Params { get; }

    public override float ShowAnimationDuration() => Params.AppearDuration;

    public override float HideAnimationDuration() => Params.DisappearDuration;

    /// <summary>
    /// Passes true whatever the fade parameters say, so the rehearsal covers each group that either
    /// animation could fade.
    /// </summary>
    public override void RehearseAnimations() =>
        RehearseAnimations(GetShowHideAnimationRectTransform().Rect, FadingGroups(targetFades: true));

    /// <summary>
    /// What slides, the group that fades with it, and whether that is a container rather than the main view.
    /// </summary>
    protected (RectTransform Rect, CanvasGroup? Group, bool IsContainer) GetShowHideAnimationRectTransform()
    {
        var container = MainView.Transform.Children.FirstOrDefault()?.Children
            .FirstOrDefault(child => child.Object.Name == AnimationContainerName);
        if (container is RectTransform rect)
        {
            if (rect.Object.Get<Canvas>() is null)
                EngineLog.Info("For this to work the Container must have a Canvas otherwise the framework crash");
            else if (rect.Object.Get<CanvasGroup>() is { } group)
                return (rect, group, true);
        }

        // Also reached when a container was found but lacks its canvas or canvas group. The group
        // returned here may be null, which FadingGroups checks for.
        return (MainView.RectTransform, MainView.CanvasGroup, false);
    }

    protected void ParamsShowAnimation(Action? onComplete)
    {
        var sequence = Slide(
            Params.AppearSoundId, Params.AppearFrom, Params.AppearTo, Params.AppearDuration, Params.AppearEase);
        foreach (var group in FadingGroups(Params.AppearInFade))
        {
            // Set before the sequence plays, so that the group doesn't show at full strength
            // first. Hiding sets no starting alpha.
            group.Alpha = 0;
            sequence.Join(group.TweenAlpha(1, Params.AppearDuration));
        }

        sequence.OnComplete(onComplete);
    }

    protected void ParamsHideAnimation(Action? onComplete)
    {
        var sequence = Slide(
            Params.DisappearSoundId,
            Params.DisappearFrom,
            Params.DisappearTo,
            Params.DisappearDuration,
            Params.DisappearEase);
        foreach (var group in FadingGroups(Params.DisappearInFade))
            sequence.Join(group.TweenAlpha(0, Params.DisappearDuration));
        sequence.OnComplete(onComplete);
    }

    private Sequence Slide(string soundId, UIAnimationPosition from, UIAnimationPosition to, float duration, Ease ease)
    {
        var rect = GetShowHideAnimationRectTransform().Rect;
        var sequence = Tweens.Sequence(rect);
        // The callback goes in ahead of the slide, so the sound starts with the movement.
        if (!string.IsNullOrEmpty(soundId))
            sequence.AppendCallback(() => AudioManager.Play(soundId));
        return sequence.Append(rect.AnimateAnchor(from, to, duration, ease));
    }

    /// <summary>
    /// With a container, the main view's group fades even if targetFades is false, and the
    /// container's own group joins it if true. Without one, the target is the main view itself, so
    /// false yields nothing and true yields its group once, not twice.
    /// </summary>
    private IEnumerable<CanvasGroup> FadingGroups(bool targetFades)
    {
        var (_, target, isContainer) = GetShowHideAnimationRectTransform();
        if (isContainer && MainView.CanvasGroup is { } whole)
            yield return whole;
        if (targetFades && target is not null)
            yield return target;
    }
}
