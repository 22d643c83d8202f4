/*
 * Runs the theme shop, from building its views to buying and selecting themes. ViewDidLoad creates
 * the content and the footer, ViewWillAppear restores the tab and the scroll position, and
 * OnTabSelected fills the grid with the cells for that tab. A click on a cell buys or selects a
 * theme; a new theme dismisses this controller and presents another with the same ReloadData. That
 * shared object carries the tab, the scroll position and the theme of the first opening from one
 * shop to the next. Content and Footer throw until ViewDidLoad has created them.
 */
using Korva.Components;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>
/// The theme shop. Views keep the look they were built with, so after a change of theme the shop replaces itself, and
/// has the game screen replaced when it closes.
/// </summary>
public sealed partial class ShopBoardController
    : SortBoardControllerT<ParamControllerShopBoard, ParamViewSortBoard, SortBoardView.ISortBoardViewEvents>,
        SortBoardView.ISortBoardViewEvents,
        ShopBoardView.IShopBoardViewEvents,
        ShopHeaderView.IShopHeaderViewEvents,
        TabSelector.ITabSelectorEvents,
        ShopCollectionView.IShopCollectionViewEvents
{
    private const float ThemeTransitionDuration = 0.4f;

    /// <summary>
    /// The next shop receives this same instance, so whatever is written to it outlives this
    /// controller.
    /// </summary>
    private readonly ReloadData _reloadData;
    private ShopBoardView? _shopBoardView;
    private ShopFooterView? _footerView;

    /// <summary>
    /// Opens a shop from outside and notes the current theme, which OnClickClose compares with
    /// later.
    /// </summary>
    public ShopBoardController(string paramControllerName, UIViewController presentingController, bool showTutorial)
        : this(new ReloadData(presentingController, paramControllerName, UIThemeManager.GetCurrentTheme().Id)) =>
        _showTutorial = showTutorial;

    /// <summary>
    /// Takes over an existing ReloadData on a reload, so ThemeOnFirstOpen is still that of the
    /// first shop and not of the last change.
    /// </summary>
    private ShopBoardController(ReloadData reloadData) : base(reloadData.ControllerParamName)
    {
        SortingLayerName = LayersSorting.UI_POPUP.Name;
        _reloadData = reloadData;
    }

    public ShopBoardView Content => _shopBoardView ?? throw NotLoaded();

    public ShopFooterView Footer => _footerView ?? throw NotLoaded();

    private ShopCollectionView Grid => Content.ShopCollectionView;

    /// <summary>The cells of the themes on sale, or else of those that the player owns.</summary>
    public static List<ShopCellData> GetShopCollectionDatas(bool shopView)
    {
        // The cells are objects made anew for this call, so the loop below can number and type
        // them in place.
        var cells = shopView
            ? ShopItemsManager.GetBuyableShopThemes<ShopCellData>()
            : ShopItemsManager.GetAcquiredShopThemes<ShopCellData>();
        foreach (var (index, cell) in cells.Index())
            (cell.Index, cell.Type) = (index, shopView ? ShopCellData.Types.Shop : TypeOfOwned(cell.ThemeId));
        return cells;
    }

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        MainView.BackgroundActive = false;
        _shopBoardView =
            ShopBoardView.CreateInstance(Params.ShopBoardViewTemplate, Params.ParamViewShopBoard, this, SetupContent);
        _footerView =
            ShopFooterView.CreateInstance(Params.ShopFooterViewTemplate, Params.ParamViewShopFooter, this, SetupFooter);
        Content.HeaderView.ResourceButtonView.SetInteractable(false, animated: false, duration: 0);
        BoardView.AddSubView(Content, BoardView.InnerContainer);
        BoardView.AddSubView(Footer);
    }

    public override void ViewWillAppear()
    {
        base.ViewWillAppear();
        // The tab comes before the scroll position, as the position belongs to the cells that
        // OnTabSelected puts in the grid.
        Content.TabSelector.SelectButton(_reloadData.IsDisplayingCollection ? 1 : 0, animated: false);
        Grid.SetScrollPosY(_reloadData.CollectionScrollPosY);
        UpdateGoldOnHeaderAndButton();
    }

    public override void ViewDidAppear()
    {
        base.ViewDidAppear();
        if (_showTutorial)
            ShowShopTutoHighlight();
    }

    public override void SetLayout()
    {
        base.SetLayout();
        Grid.RectTransform.SetWidth(MainView.RectTransform.Width());
        // The footer's height includes the inset at the bottom of the screen, so the board's own
        // bottom margin is taken off: 124 less a margin of 34 leaves 90.
        Grid.RectTransform.ExpandToBottomMargin(Footer.RectTransform.Height() - BoardView.SafeAreaBottomMargin);
        // Comes after the width is set, so that the items are sized for the new width.
        Grid.ComputeItemSizes();
    }

    public void OnGoldButtonClick() { }

    public void OnClickClose()
    {
        // Going from theme A to B and back to A closes plainly, since the screen behind still has
        // A's look; ending on B reloads it.
        if (UIThemeManager.GetCurrentTheme().Id == _reloadData.ThemeOnFirstOpen)
            Dismiss(animated: true);
        else
            FullScreenTransition.DoColorTransition(Main.ReloadSortControllerTMP, color: null, ThemeTransitionDuration);
    }

    public void OnTabSelected(string buttonId, bool alreadySelected, bool animated)
    {
        // A tap on the open tab scrolls to the top; selecting it again without animation changes
        // nothing.
        if (alreadySelected)
        {
            if (animated)
                Grid.ScrollCollectionToTop(animated: true);
            return;
        }

        _reloadData.IsDisplayingCollection = buttonId != ParamViewShopBoard.ShopTabId;
        var cells = GetShopCollectionDatas(shopView: !_reloadData.IsDisplayingCollection);
        if (animated)
            Grid.AnimateSetData(cells, onDataChanged: null);
        else
            Grid.SetData(cells, stopRunningSwap: true);
    }

    public void OnCollectionCellClick(ShopCell cell)
    {
        AudioEventID.Tick.Play();
        var theme = cell.Data;
        // The purchase goes by the item's Id, the selection by its ThemeId. A bought theme is
        // selected straight away, and a click on the theme in use only makes the sound.
        if (theme.Type == ShopCellData.Types.Shop)
            GameFlowManager.StartFlowBuyShopTheme(theme.Id, () => SelectTheme(theme.ThemeId), cell.ShowNotEnoughCoins);
        else if (theme.Type == ShopCellData.Types.Acquired)
            SelectTheme(theme.ThemeId);
    }

    private static ShopCellData.Types TypeOfOwned(string themeId) =>
        themeId == UIThemeManager.GetCurrentTheme().Id ? ShopCellData.Types.Selected : ShopCellData.Types.Acquired;

    private static InvalidOperationException NotLoaded() => new("The shop has not loaded its view.");

    private static void SetupFooter(ShopFooterView footer) =>
        KorvaButtonBullet.SetupSubInstance(footer.GainGoldButton, footer.Params.ParamGainGoldButton, null, footer);

    /// <summary>
    /// Works on the view it is given and not on Content, which throws until CreateInstance has
    /// returned and the field is set.
    /// </summary>
    private void SetupContent(ShopBoardView content)
    {
        var (header, look) = (content.HeaderView, content.Params.ParamViewShopHeader);
        header.Setup(look, this);
        ResourceButton.SetupSubInstance(header.ResourceButtonView, look.ParamViewResourceButton, null, header);
        TabSelector.SetupSubInstance(content.TabSelector, content.Params.ParamViewTabSelector, this);
        content.TabSelector.SetupButtons();
        ShopCollectionView.SetupSubInstance(content.ShopCollectionView, content.Params.ParamViewShopCollection, this);
    }

    private void SelectTheme(string themeId)
    {
        // When the theme is not set, the shop stays as it is, with no reload and no event.
        if (!UIThemeManager.SetNewTheme(themeId))
            return;

        // Makes the next shop open on the collection, where a theme just bought is now listed.
        _reloadData.IsDisplayingCollection = true;
        ReloadController();
        AnalyticsUtils.GA_DesignEvent($"shop_collection:theme_selected:{themeId}");
    }

    private void ReloadController()
    {
        // Read while this shop's grid still exists; the next shop is presented only from the
        // callback of Dismiss.
        _reloadData.CollectionScrollPosY = Grid.GetScrollPosY();
        Dismiss(
            animated: false,
            () => _reloadData.PresentingController.Present(new ShopBoardController(_reloadData), animated: false));
    }

    /// <summary>What a shop hands on to the one that replaces it.</summary>
    private sealed record ReloadData(
        UIViewController PresentingController, string ControllerParamName, string ThemeOnFirstOpen)
    {
        public bool IsDisplayingCollection { get; set; }
        public float CollectionScrollPosY { get; set; }
    }
}
