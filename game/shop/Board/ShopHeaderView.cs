/*
 * Lays out the shop's top row and shows the player's coins in it. Build anchors the close button
 * on the left and the counter on the right, each to a share of the row's height, and SetLayout
 * derives widths and margins from the heights that result. The controller writes the amount
 * through SetGoldCoinsAmount and starts the flying coins on ResourceButtonView.
 */
using System.Globalization;
using Korva.Components;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The top of the shop: the close button, the title and the player's coins.</summary>
public sealed class ShopHeaderView
    : ClosableBoardHeaderBaseView<ParamViewShopHeader, ShopHeaderView.IShopHeaderViewEvents>,
        ResourceButton.IResourceButtonEvents,
        ITemplated<ShopHeaderView>
{
    /// <summary>Hears the close button and the coin counter.</summary>
    public interface IShopHeaderViewEvents : IClosableBoardHeaderBaseViewEvents
    {
        void OnGoldButtonClick();
    }

    public static Template<ShopHeaderView> Template { get; } = new(nameof(ShopHeaderView), Build);

    public required ResourceButton ResourceButtonView { get; init; }

    public override void Init()
    {
        base.Init();
        // The shop itself is sorted in this layer, so the coin effect is placed at the top of the
        // same one.
        var layer = LayersSorting.UI_POPUP;
        ResourceButtonView.SetResourceVfxControllerDepth(layer.Name, layer.VfxTopOfLayer);
    }

    public override void SetLayout()
    {
        var (counter, close) = (ResourceButtonView.RectTransform, CloseButtonView.RectTransform);
        var counterMargin = RectTransform.Height() * Params.ResourceButtonMarginRatio;
        counter.SetWidth(counter.Height() * Params.ResourceButtonWidthRatio);
        counter.MoveToRightMargin(counterMargin);

        var closeMargin = RectTransform.Height() * Params.CloseButtonMarginRatio;
        close.SetWidth(close.Height());
        close.MoveToLeftMargin(closeMargin);

        // Both sides give up the wider side's room, so a centred title touches neither. In a row
        // 50 high and 400 wide, the close button needs 29 + 48 = 77 and the counter 29 + 104.55 =
        // 133.55, which leaves the title 132.9.
        var side = MathF.Max(2 * closeMargin + close.Width(), 2 * counterMargin + counter.Width());
        TitleView.RectTransform.SetWidth(RectTransform.Width() - 2 * side);
        base.SetLayout();
    }

    /// <summary>
    /// The invariant culture gives the same plain digits on every device, such as 12500 with no
    /// separator.
    /// </summary>
    public void SetGoldCoinsAmount(int amount) =>
        ResourceButtonView.SetText(amount.ToString(CultureInfo.InvariantCulture));

    public void OnClick(ResourceButton button) => EventsHandler?.OnGoldButtonClick();

    private static ShopHeaderView Build()
    {
        var root = ShopParts.CreateStrip(nameof(ShopHeaderView), null, Anchor.Top, HeaderButtons.Size);
        var close = HeaderButtons.IconTemplate("close").Instantiate(root.Transform);
        var counter = ResourceButton.Template.Instantiate(root.Transform);
        SpanHeight(close.RectTransform, Anchor.Left, share: 0.96f);
        SpanHeight(counter.RectTransform, Anchor.Right, share: 0.82f);
        return root.Add(new ShopHeaderView
        {
            Background = AddBackground(root, nameof(ShopHeaderView)),
            TitleView = root.AddView<TextView>("Title"),
            CloseButtonView = close,
            ResourceButtonView = counter,
        });
    }

    /// <summary>
    /// Centres the view vertically on a share of its parent's height: 0.82 puts the anchors at 0.09
    /// and 0.91, so the view follows when the row's height changes.
    /// </summary>
    private static void SpanHeight(RectTransform rect, Vector2 side, float share)
    {
        rect.Pin(side, Vector2.Zero);
        (rect.AnchorMin, rect.AnchorMax) = (side with { Y = (1 - share) / 2 }, side with { Y = (1 + share) / 2 });
    }
}
