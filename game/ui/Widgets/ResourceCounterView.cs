/*
 * Shows an icon with a text over it in a square area, and a second text in the area that fills the
 * rest of the width. Build makes the object tree, Init takes fonts, colours and the icon from
 * Params and empties both texts, and SetLayout derives the sizes. Text set before Init is lost, as
 * Init blanks it. No size worked out here depends on the texts, so their setters ask for no
 * layout.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A resource's icon with a number on it, and a pill of text to its right.</summary>
public sealed class ResourceCounterView
    : ViewT<ParamViewResourceCounter, ResourceCounterView.IResourceCounterViewEvents>,
        ITemplated<ResourceCounterView>
{
    /// <summary>The view reports nothing.</summary>
    public interface IResourceCounterViewEvents : IViewTEvents;

    public static Template<ResourceCounterView> Template { get; } = new(nameof(ResourceCounterView), Build);

    public required Image ResourceImage { get; init; }
    public required Image BackgroundImage { get; init; }
    public required Label OblongText { get; init; }
    public required Label ResourceText { get; init; }
    public required RectTransform ResourceArea { get; init; }
    public required RectTransform OblongArea { get; init; }

    public override void Init()
    {
        base.Init();
        OblongText.SetLocalizedContent(Params.OblongTextFontStyle);
        (OblongText.Color, OblongText.Text) = (Params.OblongTextColor, "");
        ResourceText.SetLocalizedContent(Params.ResourceTextFontStyle);
        (ResourceText.Color, ResourceText.Text) = (Params.ResourceTextColor, "");
        (ResourceImage.Sprite, ResourceImage.Color) = (Params.ResourceIcon, Params.ResourceIconColor);
    }

    public override void SetLayout()
    {
        // The area's height is the unit for the square, the icon and its text. With a height of 40
        // and a view 132 wide, the square takes 40 and the oblong area the other 92.
        var side = ResourceArea.Height();
        ResourceArea.SetWidth(side);
        OblongArea.SetWidth(RectTransform.Width() - side);
        OblongArea.MoveRight(ResourceArea);
        ResourceImage.RectTransform.Resize(new Vector2(side * Params.ResourceIconSizeRatio));
        // Build anchors the icon to the bottom left corner, so this offset counts from there in
        // fractions of the side: anchors of (0.5, 0.5) with a side of 40 give (20, 20).
        ResourceImage.RectTransform.AnchoredPosition = side * Params.ResourceIconAnchors;
        ResourceText.RectTransform.SetSize(side * Params.ResourceTextWidthRatio, side * Params.ResourceTextHeightRatio);
        PlaceOblongText();
        base.SetLayout();
    }

    public void SetResourceText(string text) => ResourceText.Text = text;

    public void SetOblongText(string text) => OblongText.Text = text;

    private static ResourceCounterView Build()
    {
        var root = UIBuild.Pinned(nameof(ResourceCounterView), null, Anchor.Center, new Vector2(132, 40));
        var background = UIBuild.Stretched("Background", root).Add(new Image { Sprite = Sprite.Load("game/counter") });
        var oblong = root.AddColumn("OblongArea", Anchor.Left);
        var resource = root.AddColumn("ResourceArea", Anchor.Left);
        var icon = SceneObject.CreateRect("Icon", resource).RectTransform;
        icon.AnchorMin = icon.AnchorMax = Anchor.BottomLeft;
        return root.Add(new ResourceCounterView
        {
            BackgroundImage = background.PaintTwoTone(ThemeRole.Well, ThemeRole.Accent),
            OblongArea = oblong,
            OblongText = SceneObject.CreateRect("Text", oblong).AddFillingLabel(),
            ResourceArea = resource,
            ResourceImage = icon.Object.Add(new Image { PreserveAspect = true }),
            ResourceText = SceneObject.CreateRect("Text", resource).AddFillingLabel(),
        });
    }

    /// <summary>
    /// Every padding, left and right included, is computed from the oblong area's height, not its
    /// width. SetLayout must have set that area's width before, since the text's width is cut from
    /// it: 92 with paddings of 10 and 6 leaves 76.
    /// </summary>
    private void PlaceOblongText()
    {
        var (text, padding, height) = (OblongText.RectTransform, Params.OblongTextPadding, OblongArea.Height());
        var left = padding.GetComputedPaddingLeft(height);
        var right = padding.GetComputedPaddingRight(height);
        text.SetSize(OblongArea.Width() - left - right, padding.GetPaddedHeight(height));
        text.MoveToTopMargin(padding.GetComputedPaddingTop(height));
        text.MoveToLeftMargin(left);
    }
}
