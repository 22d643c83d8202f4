/*
 * Adds an icon to the badge and shows either it or the label. Each has a CanvasGroup of its own
 * besides the one of the whole badge, so the mode and the badge's visibility change independently.
 * The instant and the animated switches share one tween id, through which each ends a running mode
 * animation before it starts its own work.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>A badge that shows either its label or an icon.</summary>
public sealed class BulletWithIcon : Bullet
{
    private const string ModeId = "BulletMode";

    public required Image Icon { get; init; }
    public required CanvasGroup IconCanvasGroup { get; init; }
    public required CanvasGroup LabelCanvasGroup { get; init; }

    /// <summary>Makes a square rectangle into a badge in label mode, whose icon is a play sign.</summary>
    public static new BulletWithIcon AddTo(SceneObject root, string customizeId = nameof(Bullet))
    {
        var disc = AddDisc(root, customizeId);
        var label = AddLabel(root);
        var icon = root.AddShare("Icon", new(0.22f), new(0.78f));
        var sprite = Sprite.Load("components/bullet-play");
        return root.Add(new BulletWithIcon
        {
            CanvasGroup = root.Add<CanvasGroup>(),
            Background = disc,
            Label = label,
            LabelCanvasGroup = label.Object.Add<CanvasGroup>(),
            Icon = icon.Add(new Image { Sprite = sprite, PreserveAspect = true, IsHitTarget = false }),
            IconCanvasGroup = icon.Add(new CanvasGroup { Alpha = 0 }),
        });
    }

    public void SetToLabelMode() => Swap(IconCanvasGroup, LabelCanvasGroup);

    public void SetToIconMode() => Swap(LabelCanvasGroup, IconCanvasGroup);

    public Sequence AnimateToLabelMode(float duration) => CrossFade(IconCanvasGroup, LabelCanvasGroup, duration);

    public Sequence AnimateToIconMode(float duration) => CrossFade(LabelCanvasGroup, IconCanvasGroup, duration);

    public void SetIcon(Sprite? sprite) => Icon.Sprite = sprite;

    public void SetIconColor(Color color) => Icon.Color = color;

    /// <summary>
    /// Colours the hidden part too, so the colour still holds after a change of mode.
    /// </summary>
    public override void SetColor(Color color)
    {
        base.SetColor(color);
        SetIconColor(color);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetIcon(CustomizeId.GetSprite(this, Icon.Sprite, "icon"));
        // The icon has a theme key of its own, so its colour may differ from the label's until
        // SetColor is called.
        SetIconColor(CustomizeId.GetColor(this, Icon.Color, "icon"));
    }

    private void Swap(CanvasGroup leaving, CanvasGroup entering)
    {
        // A cross-fade left running would go on writing the alphas and undo the swap.
        Tweens.Kill(this, ModeId);
        (leaving.Alpha, entering.Alpha) = (0, 1);
    }

    private Sequence CrossFade(CanvasGroup leaving, CanvasGroup entering, float duration)
    {
        Tweens.Kill(this, ModeId);
        var sequence = Tweens.Sequence(this, ModeId);
        // Already in the wanted mode: the caller gets an empty sequence instead of one that spends
        // the duration changing nothing.
        if (leaving.Alpha == 0 && entering.Alpha == 1)
            return sequence;

        // The parts fade one after the other: with a duration of 0.4 the leaving one is gone after
        // 0.2, and only then does the other appear.
        return sequence.Append(leaving.TweenAlpha(0, duration / 2)).Append(entering.TweenAlpha(1, duration / 2));
    }
}
