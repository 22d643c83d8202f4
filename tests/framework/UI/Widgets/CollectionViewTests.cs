using Korva.Engine.Input;
using Korva.Engine.Timing;
using Korva.Engine.UI;
using Korva.UI;
using static Korva.UI.UICollectionView;
using static Korva.UI.UICollectionViewFlowLayout;

namespace Korva.Framework.Tests.UI.Widgets;

public sealed class CollectionViewTests
{
    [Theory]
    [InlineData(ScrollDirection.Vertical, 80, 50, 3, 10, -55, 300, 105)]
    [InlineData(ScrollDirection.Vertical, 130, 50, 1, 150, 0, 300, 160)]
    [InlineData(ScrollDirection.Vertical, 290, 50, 0, 10, -5, 300, 275)]
    [InlineData(ScrollDirection.Horizontal, 80, 140, 3, 95, -150, 270, 300)]
    public void Items_flow_into_lines_that_wrap(
        ScrollDirection direction, float width, float height, int item, float x, float y, float sizeX, float sizeY)
    {
        using var host = new TestHost();
        var view = new Items(5, new Vector2(width, height), direction).View;
        var layout = view.CollectionViewLayout;
        (layout.Padding, layout.InteritemSpacing, layout.LineSpacing) = (new Insets(10, 0, 10, 0), 10, 5);
        view.Reload();

        Assert.Equal(new Vector2(x, y), view.VisibleCellAt(Item(item))?.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(sizeX, sizeY), view.Content.Size());
    }

    [Fact]
    public void Ten_thousand_items_share_about_a_screen_of_cells()
    {
        using var host = new TestHost();
        var items = Items.Rows(10_000);
        host.Drag(new Vector2(0, -140), new Vector2(0, 140), steps: 4);
        host.Advance(1);
        items.View.AnimateTo(Item(9_999), TargetPosition.Front, 0.3f);
        host.Advance(0.3f);

        Assert.InRange(items.View.Content.Children.Count, 3, 4);
        Assert.Equal([null, 9_997, 9_998, 9_999], Enumerable.Range(9_996, 4).Select(items.ShownAt));

        host.Frames(3);
        Assert.Equal(0, Allocations.Of(() => host.Frames(10)));
    }

    [Fact]
    public void A_leaving_cell_is_reused_and_the_earlier_of_two_items_counts_as_centred()
    {
        using var host = new TestHost();
        var items = Items.Rows(10);
        var first = items.View.VisibleCellAt(Item(0));

        items.View.Content.AnchoredPosition = new Vector2(0, 150);
        host.Frame();

        Assert.Same(first, items.View.VisibleCellAt(Item(3)));
        Assert.Equal([1, 2], items.Centred);
    }

    [Fact]
    public void A_drag_released_over_a_cell_selects_nothing_and_the_next_tap_does()
    {
        using var host = new TestHost();
        var items = Items.Rows(10);

        host.Drag(Vector2.Zero, new Vector2(0, 30), release: false);
        host.Advance(0.3f);
        host.Release();
        Assert.Empty(items.Selected);

        host.Click(new Vector2(0, -100));
        Assert.Equal([2], items.Selected);
    }

    [Fact]
    public void A_click_that_reaches_a_destroyed_list_is_reported()
    {
        using var host = new TestHost();
        var items = Items.Rows(10);
        items.View.Object.Destroy();
        host.Frame();

        items.View.OnPointerClick(new PointerEvent { Position = new Vector2(0, -100) });

        Assert.Equal(["UICollectionView.OnClick this is null!"], host.Logged(LogLevel.Error));
    }

    [Fact]
    public void A_list_hidden_in_the_middle_of_a_drag_takes_the_next_tap()
    {
        using var host = new TestHost();
        var items = Items.Rows(10);
        host.Drag(Vector2.Zero, new Vector2(0, 30), release: false);

        items.View.Object.SetActive(false);
        host.Release();
        items.View.Object.SetActive(true);
        host.Click(Vector2.Zero);

        Assert.Equal([1], items.Selected);
    }

    [Fact]
    public void An_item_that_changes_its_cell_class_shows_only_the_new_cell()
    {
        using var host = new TestHost();
        var items = Items.Rows(2);

        items.Featured = 1;
        items.View.ReloadAt(Item(1));
        items.View.ReloadAt(Item(7));

        Assert.Equal(-100, Assert.IsType<FeaturedCell>(items.View.VisibleCellAt(Item(1))).Transform.LocalPosition.Y);
        Assert.Equal(2, items.View.Content.Children.Count(cell => cell.Object.IsActive));
    }

    [Theory]
    [InlineData(5, TargetPosition.Front, 500)]
    [InlineData(5, TargetPosition.Center, 400)]
    [InlineData(5, TargetPosition.End, 300)]
    [InlineData(9, TargetPosition.Front, 700)]
    [InlineData(99, TargetPosition.Front, 0)]
    public void Scrolling_to_an_item_without_a_duration_warns_and_jumps(int item, TargetPosition target, float offset)
    {
        using var host = new TestHost();
        var view = Items.Rows(10).View;
        float? reached = null;

        Assert.Null(view.AnimateTo(Item(item), target, 0, () => reached = view.Content.AnchoredPosition.Y));
        Assert.Equal(offset, reached);
        Assert.Single(host.Problems);
    }

    [Theory]
    [InlineData(Mode.SnappingCenter, 30, 1, 0)]
    [InlineData(Mode.SnappingCenter, 130, 2, 100)]
    [InlineData(Mode.SnappingFront, 180, 2, 200)]
    [InlineData(Mode.SnappingEnd, 180, 4, 200)]
    [InlineData(Mode.SnappingFront, -100, 0, 0)]
    public void A_slow_release_comes_to_rest_exactly_on_an_item(Mode mode, float dragged, int item, float offset)
    {
        using var host = new TestHost();
        var items = Items.Rows(10);
        items.View.SnapMode = mode;

        host.Drag(Vector2.Zero, new Vector2(0, dragged), steps: 20, release: false);
        host.Advance(0.3f);
        host.Release();
        host.Advance(2);

        Assert.Equal([item], items.Snapped);
        Assert.Equal(new Vector2(0, offset), items.View.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(3, -120, false, 0)]
    [InlineData(3, -60, true, 1)]
    [InlineData(1, -140, true, 0)]
    public void A_flick_turns_one_page_and_a_slow_short_drag_none(int pages, float dragged, bool isFlick, int page)
    {
        using var host = new TestHost();
        var items = Items.Pages(pages);

        host.Drag(Vector2.Zero, new Vector2(dragged, 0), steps: 5, release: false);
        host.Advance(isFlick ? 0 : 0.3f);
        host.Release();
        host.Advance(2);

        Assert.Equal([page], items.Snapped);
        Assert.Equal(new Vector2(-300 * page, 0), items.View.Content.AnchoredPosition);
    }

    [Theory]
    [InlineData(400, 400, 300, 400, 3000)]
    [InlineData(400, 400, 50, 550, 0)]
    [InlineData(-2000, -2000, 500, -800, 3000)]
    [InlineData(-2000, 100, 500, 100, 3000)]
    public void A_snap_speeds_up_brakes_and_turns_back(
        float releaseSpeed, float speed, float remaining, float expected, float gainPerSecond)
    {
        using var host = new TestHost();
        var view = Items.Rows(10).View;
        view.ScrollRect.Velocity = new Vector2(0, releaseSpeed);
        var snap = new SnapInfo(Item(5), new Vector2(0, 500), view.ScrollRect);

        Assert.Equal(expected + gainPerSecond * Clock.FixedDeltaTime, view.ComputeSpeed(snap, speed, remaining), 0.01f);
    }

    [Fact]
    public void A_touch_catches_a_snapping_list()
    {
        using var host = new TestHost();
        var items = Items.Pages(3);
        host.Drag(Vector2.Zero, new Vector2(-60, 0), steps: 5);
        host.Frames(5);

        host.Press(Vector2.Zero);
        var caught = items.View.Content.AnchoredPosition;
        host.Advance(1);

        Assert.Equal(caught, items.View.Content.AnchoredPosition);
        Assert.Empty(items.Snapped);
    }

    [Theory]
    [InlineData(Mode.Paging)]
    [InlineData(Mode.SnappingCenter)]
    public void An_empty_list_warns_and_snaps_to_nothing(Mode mode)
    {
        using var host = new TestHost();
        var items = Items.Pages(0);
        items.View.SnapMode = mode;

        host.Drag(Vector2.Zero, new Vector2(-100, 0));
        host.Advance(2);

        Assert.Empty(items.Snapped);
        Assert.Contains("0 section and 0 item", Assert.Single(host.Problems));
    }

    [Fact]
    public void A_carousel_inside_a_list_keeps_paging_and_passes_vertical_drags_on()
    {
        using var host = new TestHost();
        var carousel = Items.Pages(3);
        var list = Items.Rows(10);
        list.View.AddSubView(carousel.View);

        host.Drag(Vector2.Zero, new Vector2(-60, 20), steps: 5);
        host.Advance(2);
        host.Drag(Vector2.Zero, new Vector2(0, 100), release: false);

        Assert.Equal(new Vector2(-300, 0), carousel.View.Content.AnchoredPosition);
        Assert.Equal(new Vector2(0, 90), list.View.Content.AnchoredPosition);
    }

    private static IndexPath Item(int item) => new(0, item);

    private sealed class NumberCell : UICollectionViewCell, ITemplated<NumberCell>
    {
        public static Template<NumberCell> Template { get; } =
            new(nameof(NumberCell), () => UIBuild.Stretched("Cell").Add<NumberCell>());

        public int Number { get; set; }
    }

    private sealed class FeaturedCell : UICollectionViewCell, ITemplated<FeaturedCell>
    {
        public static Template<FeaturedCell> Template { get; } =
            new(nameof(FeaturedCell), () => UIBuild.Stretched("Cell").Add<FeaturedCell>());
    }

    /// <summary>The owner of a collection view, 300 square, which notes what the view reports.</summary>
    private sealed class Items : IUICollectionViewDataSource, IUICollectionViewDelegate
    {
        private readonly int _count;
        private readonly Vector2 _size;

        public Items(int count, Vector2 size, ScrollDirection direction)
        {
            (_count, _size) = (count, size);
            View.Init();
            View.CollectionViewLayout = new UICollectionViewFlowLayout(View) { Direction = direction };
            View.RegisterCellType<NumberCell>();
            View.RegisterCellType<FeaturedCell>();
            (View.DataSource, View.EventDelegate) = (this, this);
            View.SetLayout();
        }

        public UICollectionView View { get; } = WidgetStage.Box(300, 300).Add<UICollectionView>();
        public int? Featured { get; set; }
        public List<int> Selected { get; } = [];
        public List<int> Centred { get; } = [];
        public List<int> Snapped { get; } = [];

        public static Items Rows(int count) => new(count, new Vector2(300, 100), ScrollDirection.Vertical);

        public static Items Pages(int count) =>
            new(count, new Vector2(300), ScrollDirection.Horizontal) { View = { SnapMode = Mode.Paging } };

        public int? ShownAt(int item) => (View.VisibleCellAt(Item(item)) as NumberCell)?.Number;

        public int NumberOfSections(UICollectionView collection) => 1;

        public int NumberOfItemsInSection(UICollectionView collection, int section) => _count;

        public Vector2 ItemSizeFor(UICollectionView collection, IndexPath indexPath) => _size;

        public UICollectionViewCell CellForItemAt(UICollectionView collection, IndexPath indexPath)
        {
            if (indexPath.Item == Featured)
                return collection.DequeueCell<FeaturedCell>(indexPath);

            var cell = collection.DequeueCell<NumberCell>(indexPath);
            cell.Number = indexPath.Item;
            return cell;
        }

        public void DidSelectItemAt(UICollectionView collection, IndexPath indexPath) => Selected.Add(indexPath.Item);

        public void DidScrollOverItemAt(UICollectionView collection, IndexPath indexPath) =>
            Centred.Add(indexPath.Item);

        public void DidEndSnapAt(UICollectionView collection, IndexPath snapIndexPath) =>
            Snapped.Add(snapIndexPath.Item);
    }
}
