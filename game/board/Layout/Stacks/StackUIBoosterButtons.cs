/*
 * Lays a padlock, an add button and a count badge over a booster tube. Create needs a stack whose
 * cells exist already: it measures the first one, keeps the size and slot count, and starts with
 * the add button off. StacksLayout then switches the parts as slots are unlocked, and every switch
 * of the add button places all three again, because the badge's place depends on whether that
 * button is showing.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>
/// What lies over a booster tube: a padlock until its first slot is unlocked, then a button that adds more, and on
/// either a badge with the boosters that are left.
/// </summary>
public sealed class StackUIBoosterButtons : Component
{
    private const float BadgeFadeDuration = 0.2f;

    // Clear of the open end of a tube that lacks only its last slot.
    private const float AddButtonDepth = 0.36f;

    private Vector2 _cell;
    private int _slotsCount;

    public required Image ImageFirstBoosterClick { get; init; }

    /// <summary>Its first child marks the place of the badge.</summary>
    public required BetterButton ButtonAddBooster { get; init; }

    public required BulletWithIcon BulletBoostersCount { get; init; }

    public static Template<StackUIBoosterButtons> TemplateFor(float artScale) =>
        new(nameof(StackUIBoosterButtons), () => Build(artScale));

    public static StackUIBoosterButtons Create(
        Template<StackUIBoosterButtons> template, StackUIBase stack, Action<int> onAddClick)
    {
        var buttons = template.Instantiate(stack.Transform);
        buttons._cell = new Vector2(stack.GetSlot(0).GetLocalWidth(), stack.GetSlot(0).GetLocalHeight());
        buttons._slotsCount = stack.SlotsCount;
        buttons.Object.AddSortingCanvas(LayersSorting.GAME.Name, LayersSorting.GAME.TubesTopUI);
        buttons.ButtonAddBooster.OnClick += () => onAddClick(stack.Id);
        // Comes after the cell size and slot count are stored, since this call also runs
        // AdaptLayout, which reads both.
        buttons.EnableAddBoosterButton(false, skipAnimations: true);
        return buttons;
    }

    public void EnableAddBoosterButton(bool enable, bool skipAnimations)
    {
        // Switched before the layout pass, which reads the active flag to choose the badge's
        // place.
        ButtonAddBooster.Object.SetActive(enable);
        AdaptLayout();
    }

    public void EnableImageFirstBoosterClick(bool enable, bool skipAnimations) =>
        ImageFirstBoosterClick.Object.SetActive(enable);

    public void EnableBoosterRemainingBullet(bool enable, bool skipAnimations) =>
        BulletBoostersCount.SetVisible(enable);

    /// <summary>Shows the count, or the sign of an ad when it is 0.</summary>
    public void SetBoosterRemainingBullet(int count, bool skipAnimations)
    {
        // A count of 0 leaves the old number on the label, so that no 0 shows while the badge
        // fades to its icon.
        if (count != 0)
            BulletBoostersCount.SetLabel(count);

        if (skipAnimations && count == 0)
            BulletBoostersCount.SetToIconMode();
        else if (skipAnimations)
            BulletBoostersCount.SetToLabelMode();
        else if (count == 0)
            BulletBoostersCount.AnimateToIconMode(BadgeFadeDuration);
        else
            BulletBoostersCount.AnimateToLabelMode(BadgeFadeDuration);
    }

    private static StackUIBoosterButtons Build(float scale)
    {
        var root = UIBuild.Pinned(nameof(StackUIBoosterButtons), null, Anchor.Center, Vector2.Zero);
        var (padlock, plus) = (Sprite.Load("board/padlock"), Sprite.Load("board/add-slot"));
        var button = UIBuild.Pinned("add-tube", root, Anchor.Center, plus.Size * scale);
        button.Add(new Image { Sprite = plus });
        UIBuild.Pinned("BadgePlace", button, Anchor.Center, Vector2.Zero, new Vector2(36) * scale);
        return root.Add(new StackUIBoosterButtons
        {
            ImageFirstBoosterClick = UIBuild.Pinned("Padlock", root, Anchor.Center, padlock.Size * scale)
                .Add(new Image { Sprite = padlock, IsHitTarget = false }),
            ButtonAddBooster = button.Add<BetterButton>(),
            BulletBoostersCount = BulletWithIcon.AddTo(UIBuild.Pinned("Badge", root, Anchor.Center, new(50 * scale))),
        });
    }

    private void AdaptLayout()
    {
        // With four cells of 100, height is 400: the padlock sits at 250, midway between the top
        // of the first cell and the top of the column, and the button at 364.
        var height = _cell.Y * _slotsCount;
        var button = ButtonAddBooster.Transform;
        ImageFirstBoosterClick.Transform.LocalPosition = new Vector2(0, (_cell.Y + height) / 2);
        button.LocalPosition = new Vector2(0, height - _cell.Y * AddButtonDepth);
        // While the button shows, the badge follows the marker that Build made its first child, so
        // another child put before it would move the badge. Otherwise it sits at the column's
        // upper right corner, (50, 400) for the same tube.
        BulletBoostersCount.Transform.LocalPosition = button.Object.IsActiveSelf
            ? button.LocalPosition + button.Children[0].LocalPosition
            : new Vector2(_cell.X / 2, height);
    }
}
