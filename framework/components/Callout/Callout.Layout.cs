/*
 * Sizes and places the callout's title and optional subtitle, then ties the string beneath them.
 * Changing a text, the font ratio or the font only marks the layout as dirty, and OnLateUpdate
 * does the work once, however many changes came before it. The subtitle is laid out first because
 * the title stands on top of it. The container's size comes from both, and decides the shift from
 * the screen's edge and where the knot goes.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Components;

// The texts and the room they take.
public sealed partial class Callout
{
    private const float LineSpace = 3;
    private const float BackgroundRatio = 1.25f;
    private const float ScreenMargin = 6;

    private (float Title, float SubTitle) _templateFontSizes;
    private float _maxWidth = float.PositiveInfinity;
    private bool _layoutDirty = true;

    public string Text
    {
        get => Title.Text;
        set => (Title.Text, _layoutDirty) = (value, true);
    }

    public string? SubText
    {
        get => SubTitle.Text;
        set => (SubTitle.Text, _layoutDirty) = (value ?? "", true);
    }

    /// <summary>The factor on the template's font sizes.</summary>
    public float FontRatio
    {
        get;
        set => (field, _layoutDirty) = (value, true);
    } = 1;

    public void SetFontMaterials(Font fontAsset, TextMaterial? fontMaterial)
    {
        Title.Font = SubTitle.Font = fontAsset;
        Title.Material = SubTitle.Material = fontMaterial;
        _layoutDirty = true;
    }

    protected override void OnLateUpdate()
    {
        if (!_layoutDirty)
            return;

        _layoutDirty = false;
        var hasSubTitle = SubTitle.Text.Length > 0;
        SubTitleBackground.Object.SetActive(hasSubTitle);
        var subTitle = hasSubTitle ? LayOutLine(SubTitle, SubTitleBackground, _templateFontSizes.SubTitle, 0) : default;
        // Uses the text's measured height, not its background's: a subtitle 20 high puts the
        // title's bottom at 20 + 3 = 23.
        var margin = hasSubTitle ? subTitle.Y + LineSpace : 0;
        var title = LayOutLine(Title, TitleBackground, _templateFontSizes.Title, margin);
        Container.SetSize(MathF.Max(subTitle.X, title.X), margin + title.Y);
        KeepLabelsOnScreen();
        TieStringAt(new Vector2(0, -Container.Height() / 2));
    }

    private Vector2 LayOutLine(Label label, Graphic background, float templateFontSize, float bottomMargin)
    {
        (label.WordWrap, label.FontSize) = (true, templateFontSize * FontRatio);
        // An unlimited width is passed as 0, and the Min below then keeps the measured width as it
        // is.
        var size = label.GetPreferredSize(float.IsFinite(_maxWidth) ? _maxWidth : 0, 0);
        size.X = MathF.Min(size.X, _maxWidth);
        background.RectTransform.SetSize(size * BackgroundRatio);
        background.RectTransform.SetBottomMargin(bottomMargin);

        // As high as its background, so that the text is centred on it.
        label.RectTransform.SetSize(size.X, background.RectTransform.Height());
        label.RectTransform.SetBottomMargin(bottomMargin);
        return size;
    }

    /// <summary>Slides a label near the screen's edge inwards, no further than leaves the string under it.</summary>
    private void KeepLabelsOnScreen()
    {
        // Takes the parent's scale, so the callout's own scale while it pops up does not disturb
        // the shift.
        var scale = Transform.Parent?.WorldScale.X ?? 1;
        var x = BalloonBody.Position.X;
        // With x = 150, a container 80 wide, scale 1 and a screen 360 wide, the reach is 150 + 50
        // + 6 = 206, the overhang 206 - 180 = 26, and the label moves 26 to the left.
        var reach = MathF.Abs(x) + Container.Width() * BackgroundRatio / 2 * scale + ScreenMargin;
        var overhang = reach - DeviceUtility.Width / 2;
        // The test of the scale avoids a division by zero. Half the width is the limit because the
        // knot stays at x = 0.
        var shift = overhang > 0 && scale > 0 ? MathF.Min(overhang / scale, Container.Width() / 2) : 0;
        Container.AnchoredPosition = new Vector2(-MathF.Sign(x) * shift, 0);
    }
}
