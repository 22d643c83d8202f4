using Korva.Components;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The shop's content: a bar with the header and the tabs, over the grid of themes.</summary>
public sealed class ShopBoardView
    : ViewT<ParamViewShopBoard, ShopBoardView.IShopBoardViewEvents>, ITemplated<ShopBoardView>
{
    // The bar reaches up through the margin that the content keeps from the top of the screen.
    private const float BarOverhang = 120;

    private Action? _onUpdate;

    /// <summary>The content reports nothing; the views in it do.</summary>
    public interface IShopBoardViewEvents : IViewTEvents;

    public static Template<ShopBoardView> Template { get; } = new(nameof(ShopBoardView), Build);

    public required ShopHeaderView HeaderView { get; init; }
    public required TabSelector TabSelector { get; init; }
    public required ShopCollectionView ShopCollectionView { get; init; }

    /// <summary>Runs the action each frame: once, however often it is registered.</summary>
    public void RegisterUpdate(Action action) => _onUpdate = _onUpdate - action + action;

    public void UnRegisterUpdate(Action action) => _onUpdate -= action;

    protected override void OnUpdate() => _onUpdate?.Invoke();

    private static ShopBoardView Build()
    {
        var (row, gap) = DeviceUtility.IsTablet ? (62f, 16f) : (HeaderButtons.Size, 11f);
        var barHeight = 2 * (row + gap);
        var root = UIBuild.Stretched(nameof(ShopBoardView));
        var grid = ShopCollectionView.Template.Instantiate(root.Transform);
        grid.RectTransform.Pin(Anchor.Top, Vector2.Zero, new Vector2(0, -barHeight));

        var bar = ShopParts.CreateStrip("Bar", root, Anchor.Top, barHeight + BarOverhang);
        bar.RectTransform.AnchoredPosition = new Vector2(0, BarOverhang);
        bar.Add(new Image { Color = ThemeRole.Panel.Live() });
        ShopParts.AddEdge(bar, Anchor.Bottom);

        var header = ShopHeaderView.Template.Instantiate(root.Transform);
        header.RectTransform.SetHeight(row);
        var tabs = TabSelector.Template.Instantiate(root.Transform);
        tabs.RectTransform.Pin(Anchor.Top, new Vector2(7.5f * row, row - 4), new Vector2(0, -(row + gap)));
        tabs.Buttons[0].Object.Name = "tab-shop";
        tabs.Buttons[1].Object.Name = "tab-collection";
        return root.Add(new ShopBoardView { HeaderView = header, TabSelector = tabs, ShopCollectionView = grid });
    }
}
