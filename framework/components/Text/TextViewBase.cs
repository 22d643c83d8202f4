/*
 * Fills a label from parameters and theme, then fits it into the view. Init settles everything
 * that affects the text's measure, such as font style, size and wrapping, and SetLayout measures
 * it and sets the heights. Subclasses supply the parts and the fallback id for the theme.
 */
using Korva.Engine.Text;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A themed, localised label, aligned inside its padding. Its text is set once, when it is initialised.
/// </summary>
public abstract class TextViewBase<TParams, TDynamic, TEvents> : ViewTDyn<TParams, TDynamic, TEvents>
    where TParams : ParamViewTextBase
    where TDynamic : DynamicParamTextViewBase, new()
    where TEvents : class, IViewTEvents
{
    public required TextViewParts Parts { get; init; }

    public Label Text => Parts.Text;

    public abstract string CustomizeIdFallback { get; }

    public override void Init()
    {
        base.Init();
        var theme = new ThemeLookup(this, Params.CustomizeId, CustomizeIdFallback);
        Text.SetFontStyle(theme.GetString(Params.FontStyle, "fontStyle"));
        // Only null falls back to the localised text; an empty string counts as a text and is
        // shown.
        Text.Text = DynamicParams.Text ?? Params.TextLocId.Localized(interpretTag: true);
        Text.FontSize = Text.FontSizeMax = Params.FontSizeMax.Value;
        Text.AutoSize = Params.EnableAutoSize;
        Text.WordWrap = Params.EnableTextWrapping;
        Text.Color = theme.GetColor(Params.Color, "text");
        Text.Underline = Params.Underlined;
    }

    public override void SetLayout()
    {
        var padding = Params.Padding;
        var point = LayoutGroupView.AlignmentAnchorAndPivot.FromAlignment(Params.Alignment).Pivot;
        Parts.TextContainer.SetYPivotAndAnchors(point.Y);
        // The width goes first, because the preferred height of a wrapping text depends on it.
        Parts.ContentContainer.SetWidth(padding.GetPaddedWidth(RectTransform.Width()));

        // Capped by the room inside the padding: with 10 of vertical padding, a text 30 high in a
        // view 50 high gets 30, and an adapting view shrinks to 40.
        var height = MathF.Min(Text.PreferredHeight, padding.GetPaddedHeight(RectTransform.Height()));
        Parts.TextContainer.SetHeight(height);
        if (Params.AdaptHeightToContent)
            RectTransform.SetHeight(height + padding.Vertical);

        Parts.ContentContainer.FillPadded(padding);
        Parts.TextContainer.AnchoredPosition = Vector2.Zero;
        Text.HorizontalAlignment = point.X switch
        {
            0 => HorizontalAlignment.Left,
            1 => HorizontalAlignment.Right,
            _ => HorizontalAlignment.Center,
        };
        base.SetLayout();
    }
}
