/*
 * Feeds a scrolling grid from a list of theme records and keeps its scroll bar in step. The view
 * is its own data source and delegate: the base class asks it for the count, sizes and cells, and
 * a tap comes back through DidSelectItemAt to the events handler. After Init, ComputeItemSizes
 * must run before records are set, or the cells have no size. SetData swaps the list at once,
 * while AnimateSetData calls it in the middle of a fade.
 */
using Korva.Components;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.UI;
using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>The shop's scrolling grid of themes, one to three in a line.</summary>
public sealed partial class ShopCollectionView
    : CollectionViewT<ParamViewShopCollection, ShopCollectionView.IShopCollectionViewEvents>,
        IUICollectionViewDataSource,
        IUICollectionViewDelegate,
        ITemplated<ShopCollectionView>
{
    private const float ScrollHandleMinimalSize = 10;
    private const float ScrollToTopDuration = 0.5f;
    private const float ContentFadeDuration = 0.15f;
    private const float ContentSwapIntervalDuration = 0.1f;
    private const string ContentSwapTweenId = "ShopCollectionView_ContentSwapTween";
    private const float TopPadding = 12;
    private const float BottomPadding = 12;
    private const float HorizontalPadding = 14;
    private const float PreferredCellSize = 300;
    private const float SpaceBetweenCells = 14;
    private const int MaxNumberOfCellsPerLine = 3;

    /// <summary>
    /// Shared by all cells. It is zero until ComputeItemSizes runs, which must happen again when
    /// the grid's width changes.
    /// </summary>
    private Vector2 _itemSize;
    private IReadOnlyList<ShopCellData> _cellsData = [];

    /// <summary>Hears the taps on the grid's cells.</summary>
    public interface IShopCollectionViewEvents : IViewTEvents
    {
        void OnCollectionCellClick(ShopCell cell);
    }

    public static int MinNumberOfCellsPerLine => DeviceUtility.IsTablet ? 2 : 1;

    public required Scrollbar ScrollBar { get; init; }

    /// <summary>Stands in for an empty list, which only the shop's tab can have: all its themes are bought.</summary>
    public required SceneObject SoldOutNotice { get; init; }

    public RectTransform ScrollBarRt => ScrollBar.Object.RectTransform;

    /// <summary>
    /// Not below zero even for short content, which SetScrollPosY relies on: Math.Clamp throws when
    /// its maximum is under its minimum.
    /// </summary>
    private float MaxScrollPosY => MathF.Max(0, Content.Height() - RectTransform.Height());

    public override void Init()
    {
        base.Init();
        CollectionViewLayout = new UICollectionViewFlowLayout(this)
        {
            Direction = UICollectionViewFlowLayout.ScrollDirection.Vertical,
            LineSpacing = SpaceBetweenCells,
            InteritemSpacing = SpaceBetweenCells,
            Padding = new Insets(HorizontalPadding, BottomPadding, HorizontalPadding, TopPadding),
            MayBeEmpty = true,
        };
        DataSource = this;
        EventDelegate = this;
        ScrollRect.ValueChanged += _ => UpdateScrollBarScroller();
        ScrollBarRt.MoveToFront();
        RegisterCellType<ShopCell>();
    }

    /// <summary>Shows other records at once, from the top.</summary>
    public void SetData(IReadOnlyList<ShopCellData> cellsData, bool stopRunningSwap)
    {
        if (stopRunningSwap)
        {
            // A killed fade can stop half way, so the alpha is put back to 1. The swap's own call
            // passes false, as killing its sequence from inside would lose the fade-in.
            Tweens.Kill(this, ContentSwapTweenId);
            EnsureCanvasGroup().Alpha = 1;
        }

        _cellsData = cellsData;
        SoldOutNotice.SetActive(cellsData.Count == 0);
        Reload();
        ScrollCollectionToTop(animated: false);
    }

    /// <summary>Fades out, swaps the records and fades in. The grid takes no taps meanwhile.</summary>
    public void AnimateSetData(IReadOnlyList<ShopCellData> cellsData, Action? onDataChanged)
    {
        // Must come before the pointer is blocked, since the old sequence's OnKill unblocks it.
        Tweens.Kill(this, ContentSwapTweenId);
        var group = EnsureCanvasGroup();
        group.BlocksPointer = false;
        // Takes 0.15 + 0.1 + 0.15 = 0.4 seconds. Unblocking in OnKill, not in a last step, gives
        // the taps back even when the swap is cut short.
        Tweens.Sequence(this, ContentSwapTweenId)
            .Append(group.TweenAlpha(0, ContentFadeDuration))
            .AppendCallback(() => SetData(cellsData, stopRunningSwap: false))
            .AppendCallback(onDataChanged)
            .AppendInterval(ContentSwapIntervalDuration)
            .Append(group.TweenAlpha(1, ContentFadeDuration))
            .OnKill(() => group.BlocksPointer = true);
    }

    public void ScrollCollectionToTop(bool animated)
    {
        // Ends any leftover momentum, which could carry the content away from the top again.
        ScrollRect.StopMovement();
        if (animated)
        {
            AnimateTo(IndexPath.Zero, TargetPosition.End, ScrollToTopDuration);
            return;
        }

        InstantAnimateTo(IndexPath.Zero, TargetPosition.End);
        UpdateScrollBarScroller();
    }

    public float GetScrollPosY() => Content.AnchoredPosition.Y;

    /// <summary>Scrolls as near to the position as the content allows: it may come from a longer list.</summary>
    public void SetScrollPosY(float y)
    {
        // A saved position of 900 becomes 300 when the content is only 300 higher than the grid.
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(y, 0, MaxScrollPosY) };
        ForceUpdateCells();
        UpdateScrollBarScroller();
    }

    public void ComputeItemSizes() => _itemSize = ComputeCollectionCellSize();

    public void UpdateScrollBarScroller()
    {
        // A grid 600 high over content 2400 high gives a size of 0.25, and position 900 of 1800
        // gives a value of 0.5. Content that fits gets size 1, which hides the bar, and skips a
        // division by a zero range.
        var scrolls = MaxScrollPosY > 0;
        var smallestSize = ScrollHandleMinimalSize / ScrollBarRt.Height();
        ScrollBar.Size = scrolls ? MathF.Max(RectTransform.Height() / Content.Height(), smallestSize) : 1;
        ScrollBar.Value = scrolls ? GetScrollPosY() / MaxScrollPosY : 0;
        ScrollBar.Object.SetActive(ScrollBar.Size < 1);
    }

    public int NumberOfSections(UICollectionView collection) => 1;

    public int NumberOfItemsInSection(UICollectionView collection, int section) => _cellsData.Count;

    public Vector2 ItemSizeFor(UICollectionView collection, IndexPath indexPath) => _itemSize;

    public UICollectionViewCell CellForItemAt(UICollectionView collection, IndexPath indexPath)
    {
        var cell = DequeueCell<ShopCell>(indexPath);
        cell.Data = _cellsData[indexPath.Item];
        return cell;
    }

    public void DidSelectItemAt(UICollectionView collection, IndexPath indexPath)
    {
        // A tap is dropped when its cell is no longer visible.
        if (VisibleCellAt(indexPath) is ShopCell cell)
            EventsHandler?.OnCollectionCellClick(cell);
    }

    private Vector2 ComputeCollectionCellSize()
    {
        var width = RectTransform.Width();
        var count = MinNumberOfCellsPerLine;
        // Adds a cell while a line with one more, at 300 each plus the gaps, is narrower than the
        // grid. At 700 wide and starting from one, two need 614 and three need 928, so the line
        // holds two.
        while (count < MaxNumberOfCellsPerLine && (count + 1) * PreferredCellSize + count * SpaceBetweenCells < width)
            count++;

        // With two cells in 700 this is (700 - 14 - 28) / 2 = 329, and the height is 186.9.
        // Rounding down keeps the line from growing wider than the grid.
        var cellWidth = MathF.Floor((width - (count - 1) * SpaceBetweenCells - 2 * HorizontalPadding) / count);
        return new Vector2(cellWidth, cellWidth / ShopCell.WidthHeightRatio);
    }
}
