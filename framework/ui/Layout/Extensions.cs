using Korva.Engine.Input;
using Korva.Engine.Text;
using Korva.Engine.UI;

namespace Korva.UI;

/// <summary>
/// The helpers with which views lay themselves out, in logical units. They assume point anchors, and none touches
/// the axis it is not named for. "Move" only moves, "Expand" only resizes and keeps the opposite edge, and "Set" does
/// whichever suits the edge at which the rectangle is anchored.
/// </summary>
public static partial class Extensions
{
    private const float AnchorTolerance = 9.9999994e-11f;

    public static Vector2 Size(this RectTransform rect) => rect.Rect.Size;

    public static float Width(this RectTransform rect) => rect.Rect.Width;

    public static float Height(this RectTransform rect) => rect.Rect.Height;

    public static void SetWidth(this RectTransform rect, float width) => Across(rect).Resize(width);

    public static void SetHeight(this RectTransform rect, float height) => Upward(rect).Resize(height);

    public static void SetSize(this RectTransform rect, float width, float height) =>
        rect.Resize(new Vector2(width, height));

    public static void SetSize(this RectTransform rect, Vector2 size) => rect.Resize(size);

    public static RectTransform GetRectTransform(this Component component) => component.Object.RectTransform;

    public static RectTransform GetRectTransform(this SceneObject sceneObject) => sceneObject.RectTransform;

    public static RectTransform ParentRectTransform(this RectTransform rect) =>
        rect.Parent?.Object.RectTransform ?? throw new InvalidOperationException($"'{rect.Object}' has no parent.");

    public static void SetChildOf(this RectTransform rect, Transform reference) => rect.SetParent(reference);

    public static void SetXPivotAndAnchors(this RectTransform rect, float value) =>
        Across(rect).SetPivotAndAnchors(value);

    public static void SetYPivotAndAnchors(this RectTransform rect, float value) =>
        Upward(rect).SetPivotAndAnchors(value);

    /// <summary>Makes the rectangle fill its parent exactly; the margins have no effect.</summary>
    public static void SetFullScreen(this RectTransform rect, float topMargin = 0, float bottomMargin = 0) =>
        rect.Stretch();

    public static RectTransform? GetMainCanvasRectTransform(this RectTransform rect) =>
        rect.Object.GetInParents<Canvas>()?.RootCanvas.Transform as RectTransform;

    public static float GetDistanceFromTopToObjectBottom(this RectTransform rect) =>
        rect.Height() - rect.AnchoredPosition.Y;

    public static float GetDistanceFromBotToObjectTop(this RectTransform rect) =>
        rect.AnchoredPosition.Y + rect.Height();

    public static float GetDistanceFromLeftToObjectRight(this RectTransform rect) =>
        rect.AnchoredPosition.X + rect.Width();

    public static float GetDistanceFromRightToObjectLeft(this RectTransform rect) =>
        rect.Width() - rect.AnchoredPosition.X;

    public static void ExpandHeightUnderChild(this RectTransform rect, RectTransform child, float margin = 0) =>
        rect.SetHeight(child.GetDistanceFromTopToObjectBottom() + margin);

    public static void ExpandHeightOverChild(this RectTransform rect, RectTransform child, float margin = 0) =>
        rect.SetHeight(child.GetDistanceFromBotToObjectTop() + margin);

    /// <summary>Whether the pivot and both anchors are at the top left.</summary>
    public static bool IsValidCellAnchor(this RectTransform rect) =>
        IsTopLeft(rect.Pivot) && IsTopLeft(rect.AnchorMin) && IsTopLeft(rect.AnchorMax);

    /// <summary>Whether one rectangle lies within another in the world; their edges may touch.</summary>
    public static bool FitIn(this RectTransform smaller, RectTransform englobing)
    {
        var (inner, outer) = (smaller.GetWorldRect(), englobing.GetWorldRect());
        return Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);
    }

    /// <summary>Whether one rect lies within another without touching its right or top edge.</summary>
    public static bool FitIn(this Rect smaller, Rect englobing) =>
        englobing.Contains(smaller.Min) && englobing.Contains(smaller.Max);

    public static Rect ToScreenCenterCoordSpace(this Rect rect) => new(rect.Center - ScreenSize, rect.Size);

    /// <summary>The anchored position that puts the target's pivot on the pivot of <paramref name="from"/>.</summary>
    public static Vector2 ConvertAnchoredPositionTo(this RectTransform from, RectTransform target) =>
        target.AnchoredPosition + target.InverseTransformPoint(from.Position);

    public static void AddActionOnEventTrigger(
        this Component component, Action<PointerEvent> action, PointerEventKind eventType) =>
        component.Object.GetOrAdd<EventTrigger>().Listen(eventType, action);

    /// <summary>Caps every label at the smallest size that any of them has fitted, and returns that size.</summary>
    public static float ScaleTexts(this IReadOnlyCollection<Label> texts)
    {
        var size = texts.Min(text => text.FittedFontSize);
        foreach (var text in texts)
            text.FontSizeMax = size;
        return size;
    }

    private static bool IsTopLeft(Vector2 point) => Vector2.DistanceSquared(point, Anchor.TopLeft) < AnchorTolerance;

    private static AxisLayout Across(RectTransform rect) => new(rect, 0);

    private static AxisLayout Upward(RectTransform rect) => new(rect, 1);
}
