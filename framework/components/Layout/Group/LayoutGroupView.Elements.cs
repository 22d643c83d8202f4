using Korva.UI;

namespace Korva.Components;

// The elements of a live group.
public sealed partial class LayoutGroupView
{
    /// <summary>An authored element while its group is alive.</summary>
    public class Element(ElementData data, int indexInElementList)
    {
        public ElementData Data { get; } = data;
        public int IndexInElementList { get; } = indexInElementList;
    }

    /// <summary>A space whose size is a weighted share of the room left, within its own bounds.</summary>
    public sealed class DynamicSpaceElement(ElementData data, int index) : Element(data, index)
    {
        /// <summary>The gap that holds this space: gap k lies before object k.</summary>
        public int SpaceIndex { get; internal set; }

        public float Size { get; internal set; }
    }

    /// <summary>An element with a rectangle, found in the group's template or else made at the first layout.</summary>
    public class ObjectElement(ElementData data, int index, LayoutGroupView group) : Element(data, index)
    {
        private RectTransform? _rectTransform;

        public RectTransform RectTransform => _rectTransform ?? throw Missing("rectangle before the first layout");
        public UnifiedSize Size { get; internal set; }
        public float WidthHeightRatio => ComputeWidthHeightRatio();

        private protected LayoutGroupView Group { get; } = group;

        /// <summary>True when the element had to be made; false when it was there already.</summary>
        public bool TryInstantiateElement()
        {
            _rectTransform ??= TryRetrieveElement();
            if (_rectTransform is not null)
                return false;

            _rectTransform = InstantiateElement();
            return true;
        }

        /// <summary>The proportions of the largest size; a square when that has none.</summary>
        public float ComputeWidthHeightRatio() => Data.MaxSize is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;

        public float GetPrimaryMaxSize(Mode mode) => MathF.Max(0, GetPrimarySize(Data.MaxSize, mode));

        public float GetSecondaryMaxSize(Mode mode) => MathF.Max(0, GetSecondarySize(Data.MaxSize, mode));

        public float GetPrimarySizeFromRatio(Mode mode, float secondarySize) =>
            LayoutGroupView.GetPrimarySizeFromRatio(secondarySize, WidthHeightRatio, mode);

        public float GetSecondarySizeFromRatio(Mode mode, float primarySize) =>
            LayoutGroupView.GetSecondarySizeFromRatio(primarySize, WidthHeightRatio, mode);

        public void ApplyAnchorAndPivot(Alignment alignment) =>
            AlignmentAnchorAndPivot.FromAlignment(alignment).ApplyTo(RectTransform);

        public void ApplySize(Mode mode) => RectTransform.Resize(Size.ToVector(mode));

        /// <summary>Takes the largest size that fits across the axis.</summary>
        internal void ComputeSize(float secondaryRoom, Mode mode)
        {
            Size = new UnifiedSize(GetPrimaryMaxSize(mode), MathF.Min(GetSecondaryMaxSize(mode), secondaryRoom));
            if (!Data.PreserveRatio)
                return;

            var primary = MathF.Min(Size.Primary, GetPrimarySizeFromRatio(mode, Size.Secondary));
            Size = new UnifiedSize(primary, GetSecondarySizeFromRatio(mode, primary));
        }

        internal void Shrink(float factor) =>
            Size = new UnifiedSize(Size.Primary * factor, Size.Secondary * (Data.PreserveRatio ? factor : 1));

        private protected virtual RectTransform? TryRetrieveElement() =>
            FindTag<LayoutGroupObjectRefId>()?.RectTransform;

        private protected virtual RectTransform InstantiateElement() =>
            (Data.Template ?? throw Missing("template")).Instantiate(Group.Container).Object.RectTransform;

        private protected T? FindTag<T>() where T : LayoutGroupObjectRefId => string.IsNullOrWhiteSpace(Data.RefId)
            ? null
            : Group.Container.Object.GetAllInChildren<T>().FirstOrDefault(tag => tag.RefId == Data.RefId);

        private protected InvalidOperationException Missing(string what) =>
            new($"Element {IndexInElementList} ('{Data.RefId}') of '{Group.Object}' has no {what}.");
    }

    /// <summary>An element that is a view.</summary>
    public class UIViewElement(ElementData data, int index, LayoutGroupView group) : ObjectElement(data, index, group)
    {
        /// <summary>Null until the first layout.</summary>
        public UIView? UIView { get; private set; }

        private protected override RectTransform? TryRetrieveElement()
        {
            var tag = FindTag<LayoutGroupUIViewRefId>();
            UIView = tag?.UIView;
            return tag?.RectTransform;
        }

        private protected override RectTransform InstantiateElement()
        {
            UIView = CreateView(Data.UIViewTemplate ?? throw Missing("template"));
            Group.AddSubView(UIView, Group.Container);
            return UIView.RectTransform;
        }

        private protected virtual UIView CreateView(ITemplate<UIView> template) => UIFactory.Create(template);
    }

    /// <summary>An element that is a parameter view. One found in the template is used as it is.</summary>
    public sealed class ViewTElement(ElementData data, int index, LayoutGroupView group)
        : UIViewElement(data, index, group)
    {
        public DynamicParams? DynamicParams { get; set; }

        private protected override UIView CreateView(ITemplate<UIView> template) =>
            ViewTFactory.CreateInstance(template, Data.ViewTParam, Group.EventsHandler, DynamicParams);
    }
}
