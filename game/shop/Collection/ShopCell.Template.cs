/*
 * Builds the scene objects of a shop cell and hands them to the ShopCell component that shows a
 * theme in them. Build measures the parts for a height of 206, and ShopCell.SetLayout later adapts
 * the ones that follow the real height. Later children are drawn in front, so the picture lies
 * under the rim, the outline and the tags.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

// The cell's parts, measured for a cell of the base height.
public sealed partial class ShopCell
{
    private const float TagHeight = 36;
    private const float TagMargin = 10;

    public static Template<ShopCell> Template { get; } = new(nameof(ShopCell), Build);

    private static ShopCell Build()
    {
        var root = UIBuild.Pinned(nameof(ShopCell), null, Anchor.Center, BaseHeight * new Vector2(WidthHeightRatio, 1));
        var mask = AddSliced(UIBuild.Stretched("Mask", root), "cell-mask", Color.White);
        // Only the mask's shape is used, to clip its child, the picture. The rim and the outline
        // hang from the root and so are not clipped.
        mask.Object.Add(new Mask { ShowGraphic = false });
        // The panel's colour shows until the preview has been read.
        var picture = UIBuild.Stretched("Background", mask.Object).Add(new Image { Backing = ThemeRole.Panel.Live() });
        var rim = AddSliced(UIBuild.Stretched("Rim", root), "cell-rim", ThemeRole.PanelRim.Live(), isHollow: true);
        var outline = UIBuild.Stretched("Outline", root, new Insets(-3));
        var name = AddTag(root, "Name", Anchor.BottomLeft, ThemeRole.Panel);
        var price = AddTag(root, "BuyButton", Anchor.BottomRight, ThemeRole.Secondary);
        var noCoinArea = UIBuild.Stretched("NoCoinContainer", root, new Insets(20));
        // The width of 200 holds only until SetLayout fits the oblong to its text.
        var noCoin = UIBuild.Pinned("NoCoin", noCoinArea, Anchor.Center, new Vector2(200, 48), new Vector2(0, 14));
        PaintPill(noCoin, ThemeRole.Hard);
        // No part is switched off here: SetCellType does that when the first record arrives.
        return root.Add(new ShopCell
        {
            BackgroundMask = mask,
            Background = picture,
            Rim = rim,
            Outline = AddSliced(outline, "cell-outline", ThemeRole.Accent.Live(), isHollow: true),
            NameTag = name.RectTransform,
            NameText = AddText(name, ThemeRole.Text, fontSize: 17),
            BuyButton = price.RectTransform,
            BuyButtonText = AddText(price, ThemeRole.SecondaryText, fontSize: 20),
            NoCoinContainer = noCoinArea.RectTransform,
            NoCoinOblong = noCoin.RectTransform,
            NoCoinText = AddText(noCoin, ThemeRole.HardText, fontSize: 20),
            SelectedMarker = AddSelectedMarker(root),
        });
    }

    // The middle of a hollow sprite, such as a rim, is left out: it would blend nothing over the whole cell.
    private static Image AddSliced(SceneObject target, string sprite, Color color, bool isHollow = false) =>
        target.Add(new Image
        {
            Sprite = Sprite.Load($"shop/{sprite}"),
            Mode = ImageMode.Sliced,
            Color = color,
            FillCenter = !isHollow,
            IsHitTarget = false,
        });

    private static SceneObject AddTag(SceneObject root, string name, Vector2 corner, ThemeRole face)
    {
        // Turns the corner into an offset away from it: (0, 0) gives (10, 10) and (1, 0) gives
        // (-10, 10).
        var inwards = (Vector2.One - 2 * corner) * TagMargin;
        var tag = UIBuild.Pinned(name, root, corner, new Vector2(104, TagHeight), inwards);
        PaintPill(tag, face);
        return tag;
    }

    private static void PaintPill(SceneObject target, ThemeRole face)
    {
        var image = AddSliced(target, "pill", Color.White).PaintTwoTone(face, ThemeRole.PanelRim);
        // Ties the slicing to the pill's height: a tag 36 high gets 1, the oblong 48 high gets
        // 0.75. The target must have its height by now.
        image.PixelsPerUnitMultiplier = TagHeight / target.RectTransform.Height();
    }

    /// <summary>
    /// The text shrinks when its pill is too small for it, but does not grow past fontSize.
    /// </summary>
    private static Label AddText(SceneObject pill, ThemeRole role, float fontSize) =>
        UIBuild.Stretched("Text", pill).Add(new Label
        {
            Font = Font.Black,
            Color = role.Live(),
            FontSize = fontSize,
            FontSizeMax = fontSize,
            AutoSize = true,
            IsHitTarget = false,
        });

    private static RectTransform AddSelectedMarker(SceneObject root)
    {
        // Shares its corner with the price tag, which works because SetCellType shows at most one
        // of the two. SetLayout adds the margins.
        var marker = UIBuild.Pinned("SelectedMarker", root, Anchor.BottomRight, new Vector2(TagHeight));
        marker.Add(new Image { Sprite = Sprite.Load("shop/marker"), IsHitTarget = false });
        marker.Add(new ImageGradient { BlackColor = ThemeRole.Accent.Live(), WhiteColor = ThemeRole.Panel.Live() });
        return marker.RectTransform;
    }
}
