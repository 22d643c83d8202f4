/*
 * Fills a window with the classic levels and serves the list that shows them, as its data source
 * and its delegate. ViewDidLoad first collects the rows, then creates the content, connects the
 * list to this controller and puts the content into the board. After that the list asks here for
 * counts, sizes and cells, and the jump buttons arrive at OnButtonList. All rows are in section 0,
 * and a row's index is its index in _cellDatas.
 */
using Korva.Components;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A developer's list of the classic levels. Nothing in the game opens it, and its rows do nothing.</summary>
public sealed class PopupDebugLevelController
    : BoardControllerT<
        ParamControllerPopupDebugLevel, ParamViewPopupBackWindow, PopupBackViewWindow.IPopupBackViewWindowEvents>,
        PopupBackViewWindow.IPopupBackViewWindowEvents,
        PopupDebugLevelView.IPopupDebugLevelViewEvents,
        IUICollectionViewDataSource,
        IUICollectionViewDelegate
{
    /// <summary>
    /// Row 0 holds level 1, so a row is the level's number less one. The 50 is a starting capacity,
    /// not a limit.
    /// </summary>
    private readonly List<LevelCellData> _cellDatas = new(50);
    /// <summary>
    /// Null until the set-up callback in ViewDidLoad has run; OnButtonList does nothing before
    /// that.
    /// </summary>
    private LevelCollectionView? _levelCollectionView;

    public PopupDebugLevelController(string parameters) : base(parameters) =>
        SortingLayerName = LayersSorting.UI_POPUP.Name;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        MainView.BackgroundActive = false;
        // The rows are collected before the list gets its data source, which answers from them.
        ListLevels(LevelsManager.GetGameWorld_Classic_DEBUG_AND_DEV());
        var look = Params.ParamViewPopupDebugLevel;
        var content = PopupDebugLevelView.CreateInstance(Params.PopupDebugLevelViewTemplate, look, this, view =>
        {
            var list = _levelCollectionView = view.LevelCollectionView;
            LevelCollectionView.SetupSubInstance(list, look.ParamViewLevelCollection, null);
            (list.DataSource, list.EventDelegate) = (this, this);
        });
        BoardView.AddSubView(content, BoardView.InnerContainer);
        content.ApplyStoredTab();
    }

    /// <summary>Only the classic levels are listed, whatever the tab.</summary>
    public void OnButtonTab(PopupDebugLevelView.TabWorlds tabWorld) { }

    /// <summary>Jumps that many rows down, or to the top for an offset below 1.</summary>
    public void OnButtonList(int offset)
    {
        if (_levelCollectionView is not { } list)
            return;

        // Searches from the top for the first row that has a cell on screen. If there is none the
        // result is 0, and the jump counts from the top.
        var firstVisible = Enumerable.Range(0, _cellDatas.Count)
            .FirstOrDefault(row => list.VisibleCellAt(new IndexPath(0, row)) is not null);
        // With 120 levels and row 95 first on screen, an offset of 50 would give 145 and is cut to
        // 119, the last row.
        var target = offset < 1 ? 0 : Math.Min(firstVisible + offset, _cellDatas.Count - 1);
        list.InstantAnimateTo(new IndexPath(0, target), UICollectionView.TargetPosition.Front);
    }

    public int NumberOfSections(UICollectionView collection) => 1;

    public int NumberOfItemsInSection(UICollectionView collection, int section) => _cellDatas.Count;

    public Vector2 ItemSizeFor(UICollectionView collection, IndexPath indexPath) =>
        new(BoardView.InnerContainer.Width(), Params.UIViewParamLevelCollection.ItemHeight);

    public UICollectionViewCell CellForItemAt(UICollectionView collection, IndexPath indexPath)
    {
        var cell = collection.DequeueCell<LevelCell>(indexPath);
        // Set on every request, because a dequeued cell may still show another level.
        cell.Data = _cellDatas[indexPath.Item];
        return cell;
    }

    public void DidSelectItemAt(UICollectionView collection, IndexPath indexPath) { }

    private void ListLevels(GameWorld world)
    {
        _cellDatas.Clear();
        // Levels count from 1, and the number is padded to three digits: level 7 ends in "_007",
        // level 1000 in "_1000".
        for (var number = 1; number <= world.LevelCount; number++)
            _cellDatas.Add(new LevelCellData($"{world.Id}_{number:000}", number, Level.Types.Classic));
    }
}
