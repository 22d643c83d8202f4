/*
 * Keeps the scrollbars in step with the content, in both directions: a handle that is moved sets
 * the normalized position, and UpdateScrollbar writes position and size back to the handle.
 * Setters and changes of the rect only mark the layout dirty; EnsureLayout does the work later,
 * first the viewport's margins and then the handles, which are measured against the resulting
 * viewport.
 */
using Korva.Engine.UI;

namespace Korva.UI;

// The scrollbars: their handles, when they show, and the room they take from the viewport.
public partial class KorvaScrollRect
{
    private bool _isLayoutDirty = true;
    /// <summary>
    /// The content can change size without marking the layout dirty, so its size at the last layout
    /// is kept to compare with.
    /// </summary>
    private Vector2 _laidOutContentSize;

    /// <summary>Whether a scrollbar hides while there is nothing to scroll, and then gives its room back.</summary>
    public enum ScrollbarVisibility
    {
        Permanent,
        AutoHide,
        AutoHideAndExpandViewport,
    }

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set => SetScrollbar(ref field, value, SetHorizontalNormalizedPosition);
    }

    public Scrollbar? VerticalScrollbar
    {
        get;
        set => SetScrollbar(ref field, value, SetVerticalNormalizedPosition);
    }

    public ScrollbarVisibility HorizontalScrollbarVisibility
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    public ScrollbarVisibility VerticalScrollbarVisibility
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    public float HorizontalScrollbarSpacing
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    public float VerticalScrollbarSpacing
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    protected override void OnRectChanged() => _isLayoutDirty = true;

    /// <summary>Makes a scrollbar span the scroll view along its axis, but for the other one's corner.</summary>
    private static void Span(Scrollbar? scrollbar, int axis, float startMargin, float endMargin)
    {
        if (scrollbar?.Object.RectTransform is not { } rect)
            return;

        rect.AnchorMin = rect.AnchorMin.WithElement(axis, 0);
        rect.AnchorMax = rect.AnchorMax.WithElement(axis, 1);
        rect.OffsetMin = rect.OffsetMin.WithElement(axis, startMargin);
        rect.OffsetMax = rect.OffsetMax.WithElement(axis, -endMargin);
    }

    private void SetLayoutInput<T>(ref T input, T value)
    {
        input = value;
        _isLayoutDirty = true;
    }

    private void SetScrollbar(ref Scrollbar? scrollbar, Scrollbar? value, Action<float> listener)
    {
        // The old scrollbar has to be let go before the field changes, or it would go on scrolling
        // this view. Setting the same one again leaves a single listener.
        scrollbar?.ValueChanged -= listener;
        SetLayoutInput(ref scrollbar, value);
        scrollbar?.ValueChanged += listener;
    }

    private void EnsureLayout()
    {
        if (Content is null || (!_isLayoutDirty && Content.Rect.Size == _laidOutContentSize))
            return;

        MakeRoomForScrollbars();
        UpdateScrollbars();
        _laidOutContentSize = Content.Rect.Size;
        _isLayoutDirty = false;
    }

    private void MakeRoomForScrollbars()
    {
        // Adding to null gives null, so the spacing counts only beside a scrollbar that takes
        // room: a thickness of 20 and a spacing of 4 make 24.
        var bottomRoom = RoomFor(HorizontalScrollbar, HorizontalScrollbarVisibility, Y) + HorizontalScrollbarSpacing;
        var rightRoom = RoomFor(VerticalScrollbar, VerticalScrollbarVisibility, X) + VerticalScrollbarSpacing;
        if (bottomRoom is null && rightRoom is null)
            return;

        // Either scrollbar can make the other one necessary, so the vertical one is asked about twice.
        ViewRect.Stretch();
        var margins = default(Insets) with { Right = VScrollingNeeded ? rightRoom ?? 0 : 0 };
        ViewRect.Stretch(margins);
        margins = margins with { Bottom = HScrollingNeeded ? bottomRoom ?? 0 : 0 };
        ViewRect.Stretch(margins);
        // With both rooms 24, content of 310 by 90 in a view of 300 by 100 needs no vertical
        // scrollbar at first. The horizontal one then cuts the height to 76, which is less than
        // 90, so the right margin becomes 24 after all.
        margins = margins with { Right = VScrollingNeeded ? rightRoom ?? 0 : 0 };
        ViewRect.Stretch(margins);

        // The horizontal scrollbar stops short of the vertical one's room, so its span hangs on
        // rightRoom and not on its own; the next one mirrors this.
        if (rightRoom is not null)
            Span(HorizontalScrollbar, X, 0, margins.Right);
        if (bottomRoom is not null)
            Span(VerticalScrollbar, Y, margins.Bottom, 0);
    }

    /// <summary>The thickness of a scrollbar that takes its room from the viewport; null for any other.</summary>
    private float? RoomFor(Scrollbar? scrollbar, ScrollbarVisibility visibility, int thicknessAxis)
    {
        // The margins are measured inside this transform, so they fit only if the viewport and
        // both scrollbars are its direct children. A missing scrollbar does not count against
        // that.
        var areSiblings = ViewRect.Parent == Transform && IsChild(HorizontalScrollbar) && IsChild(VerticalScrollbar);
        return areSiblings && visibility == ScrollbarVisibility.AutoHideAndExpandViewport
            ? scrollbar?.Object.RectTransform.Rect.Size[thicknessAxis]
            : null;

        bool IsChild(Scrollbar? other) => other is null || other.Transform.Parent == Transform;
    }

    private void UpdateScrollbars()
    {
        UpdateScrollbar(HorizontalScrollbar, HorizontalScrollbarVisibility, X);
        UpdateScrollbar(VerticalScrollbar, VerticalScrollbarVisibility, Y);
    }

    private void UpdateScrollbar(Scrollbar? scrollbar, ScrollbarVisibility visibility, int axis)
    {
        if (scrollbar is null)
            return;

        var bounds = Bounds;
        // A permanent scrollbar keeps whatever active state it has.
        if (visibility != ScrollbarVisibility.Permanent)
            scrollbar.Object.SetActive(bounds.NeedsScrolling(axis));

        // An offset shortens the handle: a view of 200 over content of 800 gives 0.25, but with an
        // offset of 50 it gives 150 / 800, about 0.19. Empty content gives a full handle instead
        // of a division by zero.
        var showing = bounds.View.Size[axis] - Math.Abs(CalculateOffset(Vector2.Zero)[axis]);
        scrollbar.Size = bounds.Content.Size[axis] > 0 ? MathUtil.Clamp01(showing / bounds.Content.Size[axis]) : 1;
        // Notifying would call the listener from SetScrollbar, which would set the scroll position
        // from the handle again.
        scrollbar.SetValueWithoutNotify(bounds.NormalizedPosition(axis));
    }
}
