/*
 * Builds a tappable counter and sizes its pieces from the button's height and the ratios in
 * Params. Build assembles the tree and hands its pieces to the required properties, Init paints
 * them and hooks up the tap, and SetLayout does the measuring, so a change of size needs SetLayout
 * again but not Init. Taps go out through the events handler, while the flying icons are left to a
 * ResourceVfxController on the same object.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.Lumiva;
using Korva.UI;

namespace Korva.Components;

/// <summary>A counter that can be tapped: an icon with a corner badge, a number, and icons that fly into it.</summary>
public sealed class ResourceButton
    : IconButtonBase<ParamViewResourceButton, DynamicParamResourceButton, ResourceButton.IResourceButtonEvents>,
        ITemplated<ResourceButton>
{
    /// <summary>Hears the clicks of a resource button.</summary>
    public interface IResourceButtonEvents : IViewTEvents
    {
        /// <summary>
        /// Gets the button itself, so one handler can serve several counters and tell them apart.
        /// </summary>
        void OnClick(ResourceButton button);
    }

    /// <summary>A coin counter. It reads well from 100 by 40 units.</summary>
    public static Template<ResourceButton> Template { get; } = new(nameof(ResourceButton), Build);

    public required RectTransform LeftContainer { get; init; }
    public required RectTransform RightContainer { get; init; }
    public required Image Icon { get; init; }
    public required BulletWithIcon Bullet { get; init; }
    public required Label Text { get; init; }
    /// <summary>
    /// May be null, in which case Init and SetLayout skip it; Build supplies one.
    /// </summary>
    public UILayoutHorizontal3SlicePPUM? BackgroundAutoPPUM { get; init; }

    public override string CustomizeIdFallback => nameof(ResourceButton);

    /// <summary>
    /// Looked up on each use. When the object has no controller, the two effect methods below do
    /// nothing.
    /// </summary>
    private ResourceVfxController? Effect => Object.Get<ResourceVfxController>();

    /// <summary>
    /// Run it once per button, as each run subscribes another click handler and a tap would then be
    /// reported twice.
    /// </summary>
    public override void Init()
    {
        base.Init();
        BackgroundAutoPPUM?.Init();
        // The handler is read at the moment of the tap, so it may be set or replaced after Init;
        // with none set, the tap is dropped.
        Button.OnClick += () => EventsHandler?.OnClick(this);
        Icon.Sprite = CustomizeId.GetSprite(this, Params.Icon, "icon");
        Icon.Color = CustomizeId.GetColor(this, Params.IconColor, "icon");
        Text.Color = CustomizeId.GetColor(this, Params.TextColor, "text");
        Text.SetFontStyle(CustomizeId.GetString(this, Params.TextFontStyle, "fontStyle"));
        if (Params.BulletIsLabelModeByDefault)
            Bullet.SetToLabelMode();
        else
            Bullet.SetToIconMode();
        // Hides the whole badge object, whichever mode was chosen for it above.
        Bullet.Object.SetActive(Params.HasBullet);
    }

    /// <summary>
    /// With the default parameters and all containers 40 high in a button 112 wide, the icon is 40
    /// by 40, the number's column 72 wide, the text 26.4 high and the badge a square of 17.6, set
    /// 13.2 right of and 13.2 below the icon's centre.
    /// </summary>
    public override void SetLayout()
    {
        base.SetLayout();
        var height = Parts.ButtonContainer.Height();
        var iconSize = height * Params.IconSizeRatio;
        Parts.IconContainer.Resize(iconSize);
        // Keeps the left column square, whatever the icon's own ratio is.
        LeftContainer.SetWidth(LeftContainer.Height());
        RightContainer.SetWidth(Parts.ButtonContainer.Width() - iconSize.X);
        Text.RectTransform.SetHeight(RightContainer.Height() * Params.TextHeightRatio);
        Bullet.RectTransform.Resize(new Vector2(height * Params.BulletSizeRatio));
        Bullet.RectTransform.AnchoredPosition = iconSize * Params.BulletAnchoredPosition;
        BackgroundAutoPPUM?.ComputeLayout();
    }

    public override void SetIconPreserveAspect(bool enabled) => Icon.PreserveAspect = enabled;

    public void SetText(string text) => Text.Text = text;

    public void SetResourceVfxControllerDepth(string layerName, int sortingOrder) =>
        Effect?.SetDepth(layerName, sortingOrder);

    /// <param name="spawnPoint">In the world.</param>
    public void PlayResourceCollectVfx(Vector2 spawnPoint, int collectedAmount) =>
        Effect?.PlayResourceCollectVfxFrom(spawnPoint, collectedAmount);

    private static ResourceButton Build()
    {
        var root = UIBuild.Pinned(nameof(ResourceButton), null, Anchor.Center, new Vector2(112, 40));
        // The parts must exist first: both columns hang under their button, and the icon's
        // container is moved into the left one.
        var parts = IconButtonParts.AddTo(root);
        var right = parts.Button.Object.AddColumn("Right", Anchor.Right);
        var left = parts.Button.Object.AddColumn("Left", Anchor.Left);
        parts.IconContainer.SetParent(left);
        parts.IconContainer.AnchoredPosition = Vector2.Zero;
        // The two colours are read from the live theme here, while building, and not looked up
        // again by Init or SetLayout.
        parts.Background.PaintTwoTone(ThemeRole.Well, ThemeRole.Accent);
        root.Add(new CustomizeId("CoinCounter", nameof(ResourceButton)));
        // The particles are parented to the icon's container and so move with the icon.
        root.Add(new ResourceVfxController
        {
            ResourceCollectParticleSystem = ResourceCollectParticleSystem.Template.Instantiate(parts.IconContainer),
        });
        return root.Add(new ResourceButton
        {
            Parts = parts,
            LeftContainer = left,
            RightContainer = right,
            Icon = parts.AddIcon(),
            Bullet = AddPlusBadge(left),
            Text = UIBuild.Stretched("Text", right.Object, new Insets(3, 0, 11, 0)).AddFillingLabel(),
            BackgroundAutoPPUM = parts.Background.Object.Add<UILayoutHorizontal3SlicePPUM>(),
        });
    }

    /// <summary>
    /// The badge is a child of the left column and not of the icon's container, so resizing the
    /// icon leaves it alone and SetLayout has to size and place it separately.
    /// </summary>
    private static BulletWithIcon AddPlusBadge(RectTransform parent)
    {
        var badge = BulletWithIcon.AddTo(SceneObject.CreateRect("Bullet", parent), "CoinCounterBullet");
        badge.SetIcon(Sprite.Load("icons/plus"));
        badge.SetBackgroundColor(Color.Hex(0x4FDC94), Color.Hex(0x0E8A5C));
        return badge;
    }
}
