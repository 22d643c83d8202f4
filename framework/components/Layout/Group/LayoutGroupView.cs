/*
 * Arranges described elements in a row or a column inside a padded container. Each layout goes
 * through ArrangeElements, which measures the room, has the objects made and sized, shrinks them
 * or widens the gaps to fit, then sizes the container and sets the objects one after another.
 * Lengths travel as primary (along the axis) and secondary (across it), so one path serves both
 * directions. The element list is built from the parameters at its first use, and the lookups by
 * RefId share it with the layout.
 */
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// Lays the elements of its parameters out along one axis. They shrink together when they do not fit; room that is
/// left goes to the dynamic spaces first and to the alignment last. Its views are made at the first layout.
/// </summary>
public sealed partial class LayoutGroupView
    : ViewT<ParamViewLayoutGroup, LayoutGroupView.ILayoutGroupViewEvents>, ITemplated<LayoutGroupView>
{
    private List<Element>? _elements;

    public static Template<LayoutGroupView> Template { get; } = new(nameof(LayoutGroupView), Build);

    /// <summary>The area inside the padding, and the parent of the elements.</summary>
    public required RectTransform Container { get; init; }

    /// <summary>
    /// Built at the first read, which may be a lookup before any layout; that is how
    /// SetDynamicParams reaches an element whose view does not exist yet. Params must be set by
    /// then, because ElementsData is read here and the result is kept.
    /// </summary>
    private List<Element> Elements => _elements ??= [.. Params.ElementsData.Select(CreateElement)];
    private Mode LayoutMode => Params.LayoutMode;

    private bool IsPrimaryAxisSetToAdaptToContent => LayoutMode switch
    {
        Mode.Horizontal => Params.AdaptWidthToContent,
        Mode.Vertical => Params.AdaptHeightToContent,
        _ => false,
    };

    private bool IsSecondaryAxisSetToAdaptToContent => LayoutMode switch
    {
        Mode.Horizontal => Params.AdaptHeightToContent,
        Mode.Vertical => Params.AdaptWidthToContent,
        _ => false,
    };

    public static float GetPrimarySize(Vector2 size, Mode mode) => IsVertical(mode) ? size.Y : size.X;

    public static float GetSecondarySize(Vector2 size, Mode mode) => IsVertical(mode) ? size.X : size.Y;

    /// <summary>
    /// The ratio is width over height, so the axis decides between multiplying and dividing: a
    /// secondary size of 100 at ratio 2 gives a width of 200 in a row, but a height of 50 in a
    /// column.
    /// </summary>
    public static float GetPrimarySizeFromRatio(float secondarySize, float widthHeightRatio, Mode mode) =>
        IsVertical(mode) ? secondarySize / widthHeightRatio : secondarySize * widthHeightRatio;

    public static float GetSecondarySizeFromRatio(float primarySize, float widthHeightRatio, Mode mode) =>
        IsVertical(mode) ? primarySize * widthHeightRatio : primarySize / widthHeightRatio;

    /// <summary>
    /// Gives run-time parameters to a view that the group is yet to make; too late after the first layout.
    /// </summary>
    public void SetDynamicParams(string refId, DynamicParams dynParams) =>
        GetViewTElementByRefId(refId).DynamicParams = dynParams;

    /// <summary>The view of an element; null until the first layout.</summary>
    public T? GetViewByRefId<T>(string refId) where T : UIView => (T?)GetUiViewElementByRefId(refId).UIView;

    public Element GetElementByRefId(string refId) => Find<Element>(refId);

    public ObjectElement GetObjectElementByRefId(string refId) => Find<ObjectElement>(refId);

    public UIViewElement GetUiViewElementByRefId(string refId) => Find<UIViewElement>(refId);

    public ViewTElement GetViewTElementByRefId(string refId) => Find<ViewTElement>(refId);

    public override void SetLayout()
    {
        // A group that was given no parameters is only a holder of the views in its template.
        if (((IViewTBase)this).Params is not null)
            ArrangeElements();
        base.SetLayout();
    }

    private static LayoutGroupView Build()
    {
        var root = SceneObject.CreateRect(nameof(LayoutGroupView));
        var container = SceneObject.CreateRect("Container", root.Transform);
        return root.Add(new LayoutGroupView { Container = container.RectTransform });
    }

    private static bool IsVertical(Mode mode) => mode is Mode.Vertical or Mode.VerticalGrid;

    private Element CreateElement(ElementData data, int index) => data.ElementType switch
    {
        ElementData.Type.Object => new ObjectElement(data, index, this),
        ElementData.Type.DynamicSpace => new DynamicSpaceElement(data, index),
        ElementData.Type.UIView or ElementData.Type.UIViewRef => new UIViewElement(data, index, this),
        ElementData.Type.ViewT or ElementData.Type.ViewTRef => new ViewTElement(data, index, this),
        _ => new Element(data, index),
    };

    /// <summary>
    /// OfType also accepts subclasses of T, and the first match in list order wins when two
    /// elements share a RefId. An unknown RefId, or one that belongs to another kind of element,
    /// throws instead of giving null.
    /// </summary>
    private T Find<T>(string refId) where T : Element =>
        Elements.OfType<T>().FirstOrDefault(element => element.Data.RefId == refId)
        ?? throw new KeyNotFoundException($"'{Object}' has no {typeof(T).Name} '{refId}'.");

    private void ArrangeElements()
    {
        var objects = Elements.OfType<ObjectElement>().ToList();
        var room = ComputeRoom();
        foreach (var element in objects)
        {
            element.TryInstantiateElement();
            element.ComputeSize(room.Secondary, LayoutMode);
        }

        var gaps = new LayoutGaps(Elements, Params.ElementsSpacing);
        // Sums the sizes computed in the loop above, so it must follow it. It must also precede
        // both adapting steps: the first gives up the leftover, the second reads the secondary
        // sizes as they stand after any shrinking.
        var leftover = FitAlongAxis(objects, gaps, room.Primary);
        // Cuts the room to what the content uses: 300 with 70 left over becomes 230, and a
        // leftover of 0 then keeps the alignment from adding a margin.
        if (IsPrimaryAxisSetToAdaptToContent)
            (room, leftover) = (room with { Primary = room.Primary - leftover }, 0);
        if (IsSecondaryAxisSetToAdaptToContent)
            room = room with { Secondary = objects.Select(element => element.Size.Secondary).DefaultIfEmpty().Max() };

        PlaceContainer(room.ToVector(LayoutMode));
        PositionElements(objects, gaps, GetPrimaryAxisStartingMargin(leftover));
    }

    private UnifiedSize ComputeRoom()
    {
        var size = Params.Padding.GetPaddedSize(RectTransform.Rect.Size);
        // The cap applies to the height inside the padding; PlaceContainer adds the vertical
        // padding on top of it.
        if (Params.MaxHeightEnabled)
            size.Y = MathF.Min(size.Y, Params.MaxHeight.Value);
        return new UnifiedSize(size, LayoutMode);
    }

    /// <summary>Shrinks the objects or widens the spaces, and returns the room that is still left.</summary>
    private static float FitAlongAxis(List<ObjectElement> objects, LayoutGaps gaps, float room)
    {
        var wanted = objects.Sum(element => element.Size.Primary);
        var available = room - gaps.Total;
        if (wanted <= available)
            return gaps.ShareOut(available - wanted);

        // The gaps keep their size and one factor goes to all objects: 100 and 300 in a room of
        // 220 with gaps of 20 give 200 / 400 = 0.5. Gaps that use up the room give 0.
        foreach (var element in objects)
            element.Shrink(available > 0 ? available / wanted : 0);
        return 0;
    }

    private float GetPrimaryAxisStartingMargin(float leftover)
    {
        var point = AlignmentAnchorAndPivot.FromAlignment(Params.Alignment).Pivot;
        // The pivot's Y runs upwards while the margin is counted from the top, hence the
        // inversion. Of 40 left over, a pivot of 0.5 puts 20 in front; in a column, a Y of 1 puts
        // none.
        return leftover * (IsVertical(LayoutMode) ? 1 - point.Y : point.X);
    }

    private void PlaceContainer(Vector2 size)
    {
        var padding = Params.Padding;
        if (Params.AdaptHeightToContent)
            RectTransform.SetHeight(size.Y + padding.Vertical);
        if (Params.AdaptWidthToContent)
            RectTransform.SetWidth(size.X + padding.Horizontal);
        Container.Resize(size);
        Container.MoveToTopMargin(padding.Top);
        Container.MoveToLeftMargin(padding.Left);
    }

    private void PositionElements(List<ObjectElement> objects, LayoutGaps gaps, float margin)
    {
        foreach (var (index, element) in objects.Index())
        {
            // This index counts objects, whereas the one in CreateElement counts the spaces too.
            // From a margin of 20, gaps of 0 and 10 and sizes of 50 and 30 place the objects at 20
            // and 80.
            margin += gaps[index];
            element.ApplyAnchorAndPivot(Params.Alignment);
            element.ApplySize(LayoutMode);
            if (LayoutMode == Mode.Horizontal)
                element.RectTransform.MoveToLeftMargin(margin);
            else if (LayoutMode == Mode.Vertical)
                element.RectTransform.MoveToTopMargin(margin);
            margin += element.Size.Primary;
        }
    }
}
