/*
 * Puts a badge on a themed pill button and reports its clicks with the button itself as sender.
 * Build makes the pill first and hangs the badge's corner object on it, so the badge moves with
 * the pill. Init then shows or hides the badge from the parameters, and SetLayout sizes it after
 * the base has laid out the pill.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>A pill button that can wear a badge on its top right corner.</summary>
public sealed class KorvaButtonBullet
    : KorvaButtonTBase<
        ParamViewKorvaButtonBullet,
        KorvaButtonBullet.DynamicParamKorvaButtonBullet,
        KorvaButtonBullet.IKorvaButtonBulletEvents>, ITemplated<KorvaButtonBullet>
{
    public const float BulletHeightRatio = 0.416f;

    /// <summary>Hears the clicks of a pill button with a badge.</summary>
    public interface IKorvaButtonBulletEvents : IViewTEvents
    {
        void OnButtonClick(KorvaButtonBullet button);
    }

    public static Template<KorvaButtonBullet> Template { get; } = new(nameof(KorvaButtonBullet), Build);

    public required BulletWithIcon BulletWithIcon { get; init; }

    public override string CustomizeIdFallback => nameof(KorvaButtonBullet);

    public override void Init()
    {
        base.Init();
        EnableBullet(Params.EnableBullet);
        BulletWithIcon.SetToIconMode();
    }

    public override void SetLayout()
    {
        base.SetLayout();
        // Reads the pill's height once the base has applied the padding: a pill 50 high gets a
        // square badge of 50 * 0.416 = 20.8.
        BulletWithIcon.RectTransform.SetSize(new Vector2(Button.RectTransform.Height() * BulletHeightRatio));
    }

    public void EnableBullet(bool enable) => BulletWithIcon.SetVisible(enable);

    protected override void OnButtonClick() => EventsHandler?.OnButtonClick(this);

    private static KorvaButtonBullet Build()
    {
        var root = UIBuild.Pinned(nameof(KorvaButtonBullet), null, Anchor.Center, new(240, 56));
        var button = AddPill(root);
        var corner = UIBuild.Pinned("Bullet", button.Object, Anchor.TopRight, new(24));
        // The pivot sits on the pill's corner, so a fifth of the badge rises above the pill and
        // none of it passes the right edge.
        corner.RectTransform.Pivot = new Vector2(1, 0.8f);
        return root.Add(new KorvaButtonBullet { Button = button, BulletWithIcon = BulletWithIcon.AddTo(corner) });
    }

    /// <summary>The run-time parameters of a pill button with a badge.</summary>
    public sealed class DynamicParamKorvaButtonBullet : DynamicParamKorvaButtonTBase;
}
