/*
 * Shows tags in a horizontal collection view that is its own data source. Init sets up the flow
 * layout and the cell type, SetLayout pads and centres the row, and the collection asks back for
 * counts, sizes and cells, which come from CellsData and Config. The selection lives in the State
 * of each CellsData entry. SelectTag changes that state, updates the visible cell and reloads the
 * row.
 */
using Korva.Components.SelectableSelector;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A row of tags, centred when they all fit and scrolling when they do not. A tap never empties the selection.
/// </summary>
public sealed class HorizontalTagSelectorCollectionView
    : SelectableSelectorCollectionView<
        HorizontalTagSelectorState,
        HorizontalTagSelectorCellData,
        HorizontalTagSelectorClickParams,
        HorizontalTagSelectorCollectionConfiguration,
        HorizontalTagSelectorStateConfiguration,
        HorizontalTagSelectorStateStyle>,
        IUICollectionViewDataSource,
        ITemplated<HorizontalTagSelectorCollectionView>
{
    public static Template<HorizontalTagSelectorCollectionView> Template { get; } =
        TemplateWith(HorizontalTagSelectorCollectionConfiguration.Default);

    /// <summary>
    /// Worked out from the states on each enumeration, so it follows a change at once and holds
    /// nothing to keep in step.
    /// </summary>
    private IEnumerable<int> SelectedIndices => Enumerable.Range(0, CellsData.Count)
        .Where(index => CellsData[index].State == HorizontalTagSelectorState.Selected);

    public static Template<HorizontalTagSelectorCollectionView> TemplateWith(
        HorizontalTagSelectorCollectionConfiguration config) =>
        new(nameof(HorizontalTagSelectorCollectionView), () => Build(config));

    public override void Init()
    {
        base.Init();
        CollectionViewLayout = new UICollectionViewFlowLayout(this)
        {
            Direction = UICollectionViewFlowLayout.ScrollDirection.Horizontal,
            LineSpacing = Config.CellsSpacing,
        };
        DataSource = this;
        RegisterCellType<HorizontalTagSelectorCell>();
    }

    public override void SetLayout()
    {
        var side = Config.HorizontalPadding;
        // Splits the height left over by the tallest style, cut to a whole number: a row of 50
        // with tags of 34 gets 8 above and 8 below.
        var above = MathF.Truncate((RectTransform.Height() - Config.StateConfig.GetMaxCellHeight()) / 2);
        CollectionViewLayout.Padding = new Insets(side, above, side, above);
        base.SetLayout();

        // Needs the content's width from the layout just done. A view 390 wide with 300 of content
        // has 90 to spare, so the content starts at 45.
        var spare = RectTransform.Width() - Content.Width();
        var scrolls = spare < 0;
        // A row that was already scrolling is left where it is, so a new layout does not throw
        // away the scroll position. A row that starts to scroll goes to margin 0.
        if (!scrolls || !ScrollRect.Enabled)
            Content.MoveToLeftMargin(MathF.Max(0, spare / 2));

        ScrollRect.Enabled = scrolls;
        Reload();
    }

    public override void SelectTag(int index, bool canUnselectLastInMultipleMode)
    {
        var isMultiple = Config.SelectionMode == SelectionMode.Multiple;
        switch (CellsData[index].State)
        {
            case HorizontalTagSelectorState.Default:
                // The old selection goes first and without a reload, so that the one reload below
                // covers both changes.
                if (!isMultiple)
                    DeselectAll();
                SetTagToState(index, HorizontalTagSelectorState.Selected, reloadCollection: true);
                break;
            // A tap on a selected tag clears it in multiple mode alone, and then just while
            // another stays selected: with two selected it works, with one it does nothing.
            case HorizontalTagSelectorState.Selected
                when canUnselectLastInMultipleMode && isMultiple && SelectedIndices.Count() > 1:
                SetTagToState(index, HorizontalTagSelectorState.Default, reloadCollection: true);
                break;
        }
    }

    public int NumberOfSections(UICollectionView collection) => 1;

    public int NumberOfItemsInSection(UICollectionView collection, int section) => CellsData.Count;

    public Vector2 ItemSizeFor(UICollectionView collection, IndexPath indexPath)
    {
        // The style follows the state, so a tag's size may change when it is selected.
        var data = CellsData[indexPath.Item];
        return HorizontalTagSelectorCell.GetPreferredSize(data, Config.StateConfig.GetStyle(data.State));
    }

    public UICollectionViewCell CellForItemAt(UICollectionView collection, IndexPath indexPath)
    {
        var cell = DequeueCell<HorizontalTagSelectorCell>(indexPath);
        cell.ActionDelegate = this;
        cell.Config = Config.StateConfig;
        cell.SetData(CellsData[indexPath.Item]);
        return cell;
    }

    private static HorizontalTagSelectorCollectionView Build(HorizontalTagSelectorCollectionConfiguration config)
    {
        var root = UIBuild.Pinned(nameof(HorizontalTagSelectorCollectionView), null, Anchor.Center, new(390, 50));
        root.Add(new Image { Color = Color.Clear });
        return root.Add(new HorizontalTagSelectorCollectionView { Config = config });
    }

    private void DeselectAll()
    {
        foreach (var index in SelectedIndices.ToList())
            SetTagToState(index, HorizontalTagSelectorState.Default, reloadCollection: false);
    }

    private void SetTagToState(int index, HorizontalTagSelectorState newState, bool reloadCollection)
    {
        // The data changes before the reload, which builds cells from it. A tag with no visible
        // cell changes in the data alone.
        CellsData[index].State = newState;
        (VisibleCellAt(new IndexPath(0, index)) as HorizontalTagSelectorCell)?.SetState(newState);

        // Also for a tag out of sight: its style may give it another width, and so move the others.
        if (reloadCollection)
            Reload();
    }
}
