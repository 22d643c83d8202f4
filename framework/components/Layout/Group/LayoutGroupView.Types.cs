using Korva.UI;

namespace Korva.Components;

// The types in which a group is authored.
public sealed partial class LayoutGroupView
{
    /// <summary>The axis along which elements follow one another. The grid modes size them but place nothing.</summary>
    public enum Mode
    {
        Horizontal = 0,
        Vertical = 1,
        HorizontalGrid = 2,
        VerticalGrid = 3,
    }

    /// <summary>The nine places of something inside a larger area, used throughout the kit.</summary>
    public enum Alignment
    {
        Center = 0,
        Left = 1,
        Right = 2,
        Top = 3,
        Bottom = 4,
        TopLeft = 5,
        TopRight = 6,
        BottomLeft = 7,
        BottomRight = 8,
    }

    /// <summary>A group has no events of its own; the views it creates report to its handler.</summary>
    public interface ILayoutGroupViewEvents : IViewTEvents;

    /// <summary>The anchors and the pivot that put a rectangle at one of the nine alignments.</summary>
    public readonly record struct AlignmentAnchorAndPivot(Vector2 Pivot)
    {
        public static AlignmentAnchorAndPivot Center => new(Anchor.Center);
        public static AlignmentAnchorAndPivot Left => new(Anchor.Left);
        public static AlignmentAnchorAndPivot Right => new(Anchor.Right);
        public static AlignmentAnchorAndPivot Top => new(Anchor.Top);
        public static AlignmentAnchorAndPivot Bottom => new(Anchor.Bottom);
        public static AlignmentAnchorAndPivot TopLeft => new(Anchor.TopLeft);
        public static AlignmentAnchorAndPivot TopRight => new(Anchor.TopRight);
        public static AlignmentAnchorAndPivot BottomLeft => new(Anchor.BottomLeft);
        public static AlignmentAnchorAndPivot BottomRight => new(Anchor.BottomRight);

        public Vector2 AnchorMin => Pivot;
        public Vector2 AnchorMax => Pivot;

        public static AlignmentAnchorAndPivot FromAlignment(Alignment alignment) => alignment switch
        {
            Alignment.Left => Left,
            Alignment.Right => Right,
            Alignment.Top => Top,
            Alignment.Bottom => Bottom,
            Alignment.TopLeft => TopLeft,
            Alignment.TopRight => TopRight,
            Alignment.BottomLeft => BottomLeft,
            Alignment.BottomRight => BottomRight,
            _ => Center,
        };

        public void ApplyTo(RectTransform rect) => rect.Pin(Pivot, rect.SizeDelta, rect.AnchoredPosition);
    }

    /// <summary>A size told along the group's axis and across it.</summary>
    public readonly record struct UnifiedSize(float Primary, float Secondary)
    {
        public UnifiedSize(Vector2 size, Mode mode) : this(GetPrimarySize(size, mode), GetSecondarySize(size, mode)) { }

        public Vector2 ToVector(Mode mode) => IsVertical(mode) ? new(Secondary, Primary) : new(Primary, Secondary);
    }

    /// <summary>One authored element: an object, a view, or a space that stretches.</summary>
    public sealed record ElementData
    {
        /// <summary>
        /// An element is first looked for in the template by its id, so each "Ref" type acts like its twin.
        /// </summary>
        public enum Type
        {
            Object = 0,
            DynamicSpace = 1,
            UIView = 2,
            UIViewRef = 3,
            ViewT = 4,
            ViewTRef = 5,
        }

        public Type ElementType { get; init; }
        public string RefId { get; init; } = "";

        /// <summary>The element's largest size and, with <see cref="PreserveRatio"/>, its proportions.</summary>
        public Vector2 MaxSize { get; init; }

        public bool PreserveRatio { get; init; }
        public ITemplate<Component>? Template { get; init; }
        public ITemplate<UIView>? UIViewTemplate { get; init; }
        public ParamView? ViewTParam { get; init; }
        public float SpaceWeight { get; init => field = MathF.Max(value, 0.01f); } = 1;
        public float SpaceMinSize { get; init; }
        public float SpaceMaxSize { get; init; }

        /// <summary>A space that takes its share of whatever room the objects leave.</summary>
        public static ElementData Space(float weight = 1, float min = 0, float max = float.MaxValue) =>
            new() { ElementType = Type.DynamicSpace, SpaceWeight = weight, SpaceMinSize = min, SpaceMaxSize = max };

        /// <summary>A parameter view that the group makes itself.</summary>
        public static ElementData View(
            string refId, ITemplate<UIView> template, ParamView parameters, Vector2 maxSize) => new()
            {
                ElementType = Type.ViewT,
                RefId = refId,
                MaxSize = maxSize,
                UIViewTemplate = template,
                ViewTParam = parameters,
            };

        /// <summary>A view that stands in the group's template under a <see cref="LayoutGroupUIViewRefId"/>.</summary>
        public static ElementData Existing(string refId, Vector2 maxSize) =>
            new() { ElementType = Type.UIViewRef, RefId = refId, MaxSize = maxSize };
    }
}
