namespace Korva.UI;

/// <summary>
/// Places a collection view's items in lines that wrap: rows when it scrolls vertically, columns when it scrolls
/// horizontally. Sections do not break lines.
/// </summary>
public class UICollectionViewFlowLayout(UICollectionView collection)
{
    /// <summary>Items sized to fill a line exactly must not wrap because their sum was rounded up.</summary>
    private const float FitTolerance = 0.001f;

    /// <summary>The axis along which the lines follow each other; the value is its index in a vector.</summary>
    public enum ScrollDirection
    {
        Horizontal,
        Vertical,
    }

    public Insets Padding { get; set; }

    /// <summary>The gap between two rows or columns.</summary>
    public float LineSpacing { get; set; }

    /// <summary>The gap between two items of one row or column.</summary>
    public float InteritemSpacing { get; set; }
    public KorvaScrollRect.MovementType MovementType { get; set; } = KorvaScrollRect.MovementType.Elastic;

    /// <summary>Unless this is set, a collection without items is taken for a mistake and warned of.</summary>
    public bool MayBeEmpty { get; init; }

    /// <summary>Setting it also limits the collection's scroll view to that axis.</summary>
    public ScrollDirection Direction
    {
        get;
        set
        {
            field = value;
            collection.ScrollRect.Horizontal = value == ScrollDirection.Horizontal;
            collection.ScrollRect.Vertical = value == ScrollDirection.Vertical;
        }
    } = ScrollDirection.Vertical;

    public Vector2 ContentSize { get; private set; }

    /// <summary>Every item's place, in the order they were laid out.</summary>
    public OrderedDictionary<IndexPath, FlowLayoutAttribute> LayoutAttributes { get; set; } = new(10);

    internal int Axis => (int)Direction;
    internal Vector2 LeadingPadding => new(Padding.Left, Padding.Top);
    internal Vector2 TotalPadding => new(Padding.Horizontal, Padding.Vertical);

    public static bool IsAttributeInRect(FlowLayoutAttribute attribute, Rect rect)
    {
        var item = attribute.Rect;
        return item.X < rect.Right && rect.X < item.Right && item.Y < rect.Top && rect.Y < item.Top;
    }

    public void SetDirection(ScrollDirection direction) => Direction = direction;

    public void PrepareLayout()
    {
        LayoutAttributes.Clear();
        var across = 1 - Axis;
        var available = collection.RectTransform.Rect.Size - TotalPadding;
        var cursor = Vector2.Zero;
        var thickness = 0f;
        foreach (var (indexPath, size) in Items())
        {
            if (cursor[across] + size[across] > available[across] + FitTolerance)
            {
                cursor[across] = 0;
                cursor[Axis] += thickness + LineSpacing;
                thickness = 0;
            }

            var corner = cursor + LeadingPadding;
            LayoutAttributes[indexPath] = new FlowLayoutAttribute(indexPath, corner with { Y = -corner.Y }, size);
            cursor[across] += size[across] + InteritemSpacing;
            thickness = Math.Max(thickness, size[Axis]);
        }

        ContentSize = available.WithElement(Axis, cursor[Axis] + thickness) + TotalPadding;
        if (LayoutAttributes.Count == 0 && !MayBeEmpty)
        {
            EngineLog.Warning("Programming warning: collectionview is created with 0 section and 0 item, "
                + "this may be not intended!(maybe calling the UI framework in the wrong order?)");
        }
    }

    /// <summary>The item nearest to the centre of <paramref name="rect"/>, whose y is a depth.</summary>
    public FlowLayoutAttribute? LayoutAttributeMostCenteredInRect(Rect rect) => Nearest(rect.Center[Axis], 0.5f);

    /// <summary>The item whose point at a ratio of its length is nearest to a position, where y points up.</summary>
    public FlowLayoutAttribute? LayoutAttributeToSnap(float targetPosition, float targetRatioOnCell) =>
        Nearest(Direction == ScrollDirection.Vertical ? -targetPosition : targetPosition, targetRatioOnCell);

    private FlowLayoutAttribute? Nearest(float depth, float ratio)
    {
        FlowLayoutAttribute? nearest = null;
        var shortest = float.PositiveInfinity;
        foreach (var (_, attribute) in LayoutAttributes)
        {
            var distance = Math.Abs(attribute.Rect.Min[Axis] + ratio * attribute.Size[Axis] - depth);
            if (distance < shortest)
                (nearest, shortest) = (attribute, distance);
        }

        return nearest;
    }

    private IEnumerable<(IndexPath IndexPath, Vector2 Size)> Items()
    {
        if (collection.DataSource is not { } source)
            yield break;

        for (var section = 0; section < source.NumberOfSections(collection); section++)
        {
            for (var item = 0; item < source.NumberOfItemsInSection(collection, section); item++)
            {
                var indexPath = new IndexPath(section, item);
                yield return (indexPath, source.ItemSizeFor(collection, indexPath));
            }
        }
    }
}
