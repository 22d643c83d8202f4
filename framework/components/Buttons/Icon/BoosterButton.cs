/*
 * Extends the icon button with two badges whose state follows from a count and a free-display
 * flag. SetBoosterCount applies that state at once and AnimateBoosterCount fades to it; both begin
 * with TakeCount, which finishes a running animation before the new count is stored. The text of
 * the refill badge is set separately, through SetRefillCount. Build makes the objects, Init fills
 * in the icon and the click handler, and SetLayout sizes the badges.
 */
using System.Globalization;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// An icon button whose top badge counts the boosters held. With none left that badge shows an icon, and a bottom
/// badge tells how many a refill brings. The free display hides both.
/// </summary>
public sealed class BoosterButton
    : IconButtonBase<ParamViewBoosterButton, DynamicParamBoosterButton, BoosterButton.IBoosterButtonEvents>,
        ITemplated<BoosterButton>
{
    private const string AnimationId = "AnimateBoosterValue";

    /// <summary>Hears the clicks of a booster button.</summary>
    public interface IBoosterButtonEvents : IViewTEvents
    {
        void OnClick(BoosterButton button);
    }

    public static Template<BoosterButton> Template { get; } = new(nameof(BoosterButton), Build);

    public required Image Icon { get; init; }
    public required BulletWithIcon TopBullet { get; init; }
    public required Bullet BottomBullet { get; init; }

    /// <summary>The last count given.</summary>
    public int BoosterCount { get; private set; }

    public override string CustomizeIdFallback => nameof(BoosterButton);

    public override void Init()
    {
        base.Init();
        Icon.Sprite = DynamicParams.Icon ?? Theme.GetSprite(Params.Icon, "icon");
        Icon.Color = Theme.GetColor(Params.IconColor, "icon");
        Button.OnClick += () => EventsHandler?.OnClick(this);
    }

    public override void SetLayout()
    {
        // The base may change the button's height to fit its content, so the badges are measured
        // after it. At a height of 48, a ratio of 0.5 gives a badge of 24 by 24.
        base.SetLayout();
        TopBullet.RectTransform.SetSize(new Vector2(RectTransform.Height() * Params.TopBulletSizeRatio));
        BottomBullet.RectTransform.SetSize(new Vector2(RectTransform.Height() * Params.BottomBulletSizeRatio));
    }

    public override void SetIconPreserveAspect(bool enabled) => Icon.PreserveAspect = enabled;

    public void SetRefillCount(int value) =>
        BottomBullet.SetLabel("sort.boosterplus".Localized(value.ToString(CultureInfo.InvariantCulture)));

    public void SetBoosterCount(int value, bool setFreeDisplay)
    {
        TakeCount(value);
        // Must follow TakeCount, because it reads BoosterCount and not the argument.
        ShowCountOrIcon();
        TopBullet.SetVisible(!setFreeDisplay);
        // The refill badge needs both an empty stock and no free display: a count of 3 hides it, 0
        // shows it.
        BottomBullet.SetVisible(!setFreeDisplay && value <= 0);
    }

    /// <summary>Ends in the same state as <see cref="SetBoosterCount"/>, whatever it interrupts.</summary>
    public Sequence AnimateBoosterCount(int value, bool setFreeDisplay, float duration)
    {
        TakeCount(value);
        // With a free display the top badge is on its way out, so its mode is not switched in
        // view. The next call without one sets the mode again.
        if (!setFreeDisplay)
            ShowCountOrIcon();

        return Tweens.Sequence(this, AnimationId)
            .Join(Fade(TopBullet, !setFreeDisplay, duration))
            .Join(Fade(BottomBullet, !setFreeDisplay && value <= 0, duration));
    }

    /// <summary>
    /// Gives null for a badge already at its goal, so a change from 5 to 4 does not make the top
    /// badge appear anew. A badge between the two ends gets a tween either way.
    /// </summary>
    private static Sequence? Fade(Bullet bullet, bool visible, float duration)
    {
        if (visible)
            return bullet.IsFullyVisible ? null : bullet.DoShow(duration);

        return bullet.IsFullyHidden ? null : bullet.DoHide(duration);
    }

    private static BoosterButton Build()
    {
        var root = UIBuild.Pinned(nameof(BoosterButton), null, Anchor.Center, new(48));
        var parts = IconButtonParts.AddTo(root);
        var refill = Bullet.AddTo(Corner("BottomBullet", parts, new(0.87f, 0.16f)), "BoosterButtonRefill");
        refill.SetBackgroundColor(Color.Hex(0x4FDC94), Color.Hex(0x0E8A5C));
        return root.Add(new BoosterButton
        {
            Parts = parts,
            Icon = parts.AddIcon(),
            TopBullet = BulletWithIcon.AddTo(Corner("TopBullet", parts, new(0.87f, 0.84f)), "BoosterButtonCount"),
            BottomBullet = refill,
        });
    }

    /// <summary>
    /// The centred pivot puts the middle of the badge on the anchor. On a button of 48, an anchor
    /// of 0.87 lies at 41.76, so a badge of 20 reaches to 51.76, past the edge. Its parent is the
    /// button's face, so it shrinks with a press.
    /// </summary>
    private static SceneObject Corner(string name, IconButtonParts parts, Vector2 anchor)
    {
        var corner = UIBuild.Pinned(name, parts.Button.Object, anchor, new(20));
        corner.RectTransform.Pivot = Anchor.Center;
        return corner;
    }

    /// <summary>
    /// Must run before the badges are shown or compared: completing the old animation moves them to
    /// its end values, and Fade then decides from those.
    /// </summary>
    private void TakeCount(int value)
    {
        // Left where it stands, an interrupted animation would keep a badge half faded and half its size.
        Tweens.Kill(this, AnimationId, complete: true);
        BoosterCount = value;
        TopBullet.SetLabel(value);
    }

    private void ShowCountOrIcon()
    {
        // Zero and below both give the icon, the same limit at which the refill badge appears.
        if (BoosterCount > 0)
            TopBullet.SetToLabelMode();
        else
            TopBullet.SetToIconMode();
    }
}
