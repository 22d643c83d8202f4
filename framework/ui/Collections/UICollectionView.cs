using Korva.Engine.Input;
using Korva.Engine.Tweening;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// A scrolling list or grid in which only the items inside the window have a cell; cells that leave it are reused.
/// After <see cref="Init"/> the owner sets the layout, registers the cell classes and gives the data source; then
/// <see cref="SetLayout"/> or <see cref="Reload"/> fills it.
/// </summary>
public partial class UICollectionView
    : UIView, IPotentialDragHandler, IBeginDragHandler, IEndDragHandler, IPointerClickHandler
{
    private const string AnimateToId = "UICollectionView_AnimateTo";

    private readonly Dictionary<Type, Dictionary<IndexPath, UICollectionViewCell>> _cellsByType = new(10);
    private readonly Dictionary<IndexPath, UICollectionViewCell> _visibleCells = new(30);
    private readonly List<FlowLayoutAttribute> _newlyVisible = new(50);
    private KorvaScrollRect? _scrollRect;
    private IndexPath _centeredIndexPath = IndexPath.Undefined;

    /// <summary>Where in the window an item is brought.</summary>
    public enum TargetPosition
    {
        Front,
        Center,
        End,
    }

    public IUICollectionViewDataSource? DataSource { get; set; }
    public IUICollectionViewDelegate? EventDelegate { get; set; }

    public UICollectionViewFlowLayout CollectionViewLayout
    {
        get => field ??= new UICollectionViewFlowLayout(this);
        set;
    }

    /// <summary>The scroll view on this object, added when the template has none.</summary>
    public KorvaScrollRect ScrollRect
    {
        get => _scrollRect ?? Bind(Object.GetOrAdd<KorvaScrollRect>());
        set => Bind(value);
    }

    public RectMask Mask => Object.GetOrAdd<RectMask>();

    /// <summary>The parent of the cells, which the scroll view moves.</summary>
    public RectTransform Content => field ??=
        SceneObject.CreateRect("content", Transform).RectTransform.Pin(Anchor.TopLeft, Vector2.Zero);

    public RectTransform ContentRect => Content;

    /// <summary>True from the beginning of a drag until a click or the drag's end.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>The part of the content that shows, with y as the depth below the content's top edge.</summary>
    private Rect Window =>
        new(Content.AnchoredPosition with { X = -Content.AnchoredPosition.X }, RectTransform.Rect.Size);

    public override void Init()
    {
        base.Init();
        Bind(ScrollRect);
        Mask.Enabled = true;
    }

    public override void SetLayout()
    {
        Reload();
        base.SetLayout();
    }

    public void RegisterCellType<T>() where T : UICollectionViewCell => _cellsByType[typeof(T)] = [];

    /// <summary>The item's own cell, else one that has left the window, else a new one; sized for the item.</summary>
    public T DequeueCell<T>(IndexPath indexPath) where T : UICollectionViewCell, ITemplated<T>
    {
        var cells = _cellsByType[typeof(T)];
        var size = CollectionViewLayout.LayoutAttributes[indexPath].Size;
        var used = cells.GetValueOrDefault(indexPath) ?? TakeReusableCell(cells);
        var cell = cells[indexPath] = used ?? CreateCell<T>();
        cell.Activate();
        if (used is null || Vector2.DistanceSquared(cell.RectTransform.Rect.Size, size) >= 1e-10f)
            cell.SetSizeAndLayout(size);

        return (T)cell;
    }

    /// <summary>Asks the data source for everything again.</summary>
    public void Reload()
    {
        for (var i = 0; i < Content.Children.Count; i++)
            Content.Children[i].Object.SetActive(false);

        _visibleCells.Clear();
        CollectionViewLayout.PrepareLayout();
        ScrollRect.Movement = CollectionViewLayout.MovementType;
        Content.Resize(CollectionViewLayout.ContentSize);
        _centeredIndexPath = IndexPath.Undefined;
        UpdateCells();
    }

    /// <summary>Has the item's cell filled again, if it is in the window.</summary>
    public void ReloadAt(IndexPath indexPath)
    {
        if (_visibleCells.ContainsKey(indexPath))
            Show(CollectionViewLayout.LayoutAttributes[indexPath]);
    }

    public void ForceUpdateCells() => UpdateCells();

    public UICollectionViewCell? VisibleCellAt(IndexPath indexPath) =>
        _visibleCells.TryGetValue(indexPath, out var cell) && cell.Object.IsActiveSelf ? cell : null;

    /// <summary>Replaces the list's contents with every cell the view holds, those waiting for reuse too.</summary>
    public void GetVisibleCells(List<UICollectionViewCell> cells)
    {
        cells.Clear();
        foreach (var held in _cellsByType.Values)
            cells.AddRange(held.Values);
    }

    /// <summary>Finds the visible item at a world position.</summary>
    public bool GetIndexPathAt(Vector2 position, out IndexPath indexPath)
    {
        var local = Content.InverseTransformPoint(position);
        foreach (var visible in _visibleCells.Keys)
        {
            indexPath = visible;
            if (CollectionViewLayout.LayoutAttributes[visible].Rect.Contains(local with { Y = -local.Y }))
                return true;
        }

        indexPath = IndexPath.Zero;
        return false;
    }

    public void InstantAnimateTo(IndexPath indexPath, TargetPosition target)
    {
        Content.AnchoredPosition = GetCollectionOffsetFor(indexPath, target);
        UpdateCells();
    }

    /// <summary>Scrolls to an item. Without a duration it jumps there, calls back at once and returns null.</summary>
    public Tween? AnimateTo(IndexPath indexPath, TargetPosition target, float duration, Action? callback = null)
    {
        Tweens.Kill(Content);
        ScrollRect.Velocity = Vector2.Zero;
        _snap = null;
        if (duration <= 0)
        {
            EngineLog.Warning("Collection should not be set using 'AnimateTo' with no duration. "
                + "Consider using InstantAnimateTo to scroll instantly to the targeted IndexPath");
            InstantAnimateTo(indexPath, target);
            callback?.Invoke();
            return null;
        }

        return Content.TweenAnchoredPosition(GetCollectionOffsetFor(indexPath, target), duration)
            .WithEase(Ease.OutSine)
            .WithId(AnimateToId)
            .OnUpdate(UpdateCells)
            .OnComplete(callback);
    }

    /// <summary>The content position that brings an item as near to the target as the content's ends allow.</summary>
    public Vector2 GetCollectionOffsetFor(IndexPath indexPath, TargetPosition target)
    {
        var layout = CollectionViewLayout;
        if (!layout.LayoutAttributes.TryGetValue(indexPath, out var item))
            return Vector2.Zero;

        var window = RectTransform.Rect.Size;
        var spare = window - layout.TotalPadding - item.Size;
        var wanted = item.Rect.Min - layout.LeadingPadding - spare * ToTargetRatio(target);
        var scrolled = Vector2.Clamp(wanted, Vector2.Zero, Vector2.Max(Content.Rect.Size - window, Vector2.Zero));
        return IsVertical ? new Vector2(0, scrolled.Y) : new Vector2(-scrolled.X, 0);
    }

    /// <summary>Makes the collection views in <paramref name="view"/> pass drags along this one's axis to it.</summary>
    public void LinkCollectionViewIn(UIView view)
    {
        foreach (var inner in view.Object.GetAllInChildren<UICollectionView>().ToList())
            inner.MakeNested().ParentScroll = ScrollRect;
    }

    public void OnPotentialDrag(PointerEvent pointer)
    {
        if (pointer.IsPointerTouchValid())
            _snap = null;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsPointerTouchValid())
            return;

        Tweens.Kill(Content);
        IsDragged = true;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsPointerTouchValid())
            return;

        if (IsDestroyed)
            EngineLog.Error("UICollectionView.OnClick this is null!");
        if (!IsDragged && GetIndexPathAt(pointer.Position, out var indexPath))
            EventDelegate?.DidSelectItemAt(this, indexPath);

        IsDragged = false;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!pointer.IsPointerTouchValid())
            return;

        if (SnapMode == Mode.Paging)
            Paged();
        else if (SnapMode != Mode.None)
            TrySnapCenterItem(SnapMode);

        IsDragged = false;
    }

    protected override void OnSubViewLinked(UIView child) => LinkCollectionViewIn(child);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsDragged = false;
    }

    private KorvaScrollRect Bind(KorvaScrollRect scrollRect)
    {
        _scrollRect?.ValueChanged -= OnScrolled;
        _scrollRect = scrollRect;
        scrollRect.Viewport = RectTransform;
        scrollRect.Content = Content;
        scrollRect.ValueChanged += OnScrolled;
        return scrollRect;
    }

    private KorvaNestedScrollRect MakeNested()
    {
        var plain = ScrollRect;
        if (plain is KorvaNestedScrollRect nested)
            return nested;

        plain.Enabled = false;
        plain.Remove();
        nested = new KorvaNestedScrollRect
        {
            Horizontal = plain.Horizontal,
            Vertical = plain.Vertical,
            Movement = plain.Movement,
        };
        Bind(Object.Add(nested));
        return nested;
    }

    private void OnScrolled(Vector2 normalizedPosition) => UpdateCells();

    private void UpdateCells()
    {
        // All the leavers go first, so that their cells are there for the newcomers.
        var window = Window;
        _newlyVisible.Clear();
        foreach (var (indexPath, attribute) in CollectionViewLayout.LayoutAttributes)
        {
            if (!UICollectionViewFlowLayout.IsAttributeInRect(attribute, window))
                _visibleCells.Remove(indexPath);
            else if (!_visibleCells.ContainsKey(indexPath))
                _newlyVisible.Add(attribute);
        }

        for (var i = 0; i < _newlyVisible.Count; i++)
            Show(_newlyVisible[i]);

        ReportCenteredItem(window);
    }

    private void Show(FlowLayoutAttribute attribute)
    {
        if (DataSource is null)
            return;

        var cell = DataSource.CellForItemAt(this, attribute.IndexPath);
        cell.RectTransform.AnchoredPosition = attribute.Position;
        _visibleCells[attribute.IndexPath] = cell;

        // The item may have been shown by a cell of another class before, which still stands in this place.
        foreach (var cells in _cellsByType.Values)
        {
            if (cells.TryGetValue(attribute.IndexPath, out var earlier) && earlier != cell)
                earlier.Deactivate();
        }
    }

    private void ReportCenteredItem(Rect window)
    {
        var centered = CollectionViewLayout.LayoutAttributeMostCenteredInRect(window)?.IndexPath;
        if (centered is not { } indexPath || indexPath == _centeredIndexPath)
            return;

        _centeredIndexPath = indexPath;
        EventDelegate?.DidScrollOverItemAt(this, indexPath);
    }

    private UICollectionViewCell? TakeReusableCell(Dictionary<IndexPath, UICollectionViewCell> cells)
    {
        foreach (var indexPath in cells.Keys)
        {
            if (!_visibleCells.ContainsKey(indexPath) && cells.Remove(indexPath, out var cell))
                return cell;
        }

        return null;
    }

    private T CreateCell<T>() where T : UICollectionViewCell, ITemplated<T>
    {
        var cell = UIFactory.Create<T>(Content);
        cell.RectTransform.Pin(Anchor.TopLeft, cell.RectTransform.Rect.Size);
        AddSubView(cell, Content);
        return cell;
    }
}
