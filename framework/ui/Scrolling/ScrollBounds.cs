namespace Korva.UI;

/// <summary>
/// The boxes of a scroll view's window and of its content, in the window's coordinates. A content smaller than the
/// window is padded to the window's size, aligned by its pivot. Axis 0 is x and axis 1 is y.
/// </summary>
internal readonly record struct ScrollBounds(Rect View, Rect Content)
{
    /// <summary>Lengths below this are rounding, not something to scroll by.</summary>
    public const float Slack = 0.01f;

    public static ScrollBounds Measure(RectTransform view, RectTransform content)
    {
        var box = content.Rect.Transformed(LocalToView(content, view));
        var missing = Vector2.Max(view.Rect.Size - box.Size, Vector2.Zero);
        return new ScrollBounds(view.Rect, new Rect(box.Min - missing * content.Pivot, box.Size + missing));
    }

    /// <summary>How much longer the content is than the window.</summary>
    public float Hidden(int axis) => Content.Size[axis] - View.Size[axis];

    public bool NeedsScrolling(int axis) => Hidden(axis) > Slack;

    public float NormalizedPosition(int axis)
    {
        var scrolled = View.Min[axis] - Content.Min[axis];
        if (NeedsScrolling(axis))
            return scrolled / Hidden(axis);

        return scrolled > Slack ? 1 : 0;
    }

    /// <summary>How far the content, once moved by <paramref name="delta"/>, must go back to fill the window.</summary>
    public float Offset(int axis, float delta)
    {
        var beforeStart = View.Min[axis] - (Content.Min[axis] + delta);
        var pastEnd = View.Max[axis] - (Content.Max[axis] + delta);
        return beforeStart < 0 ? beforeStart : Math.Max(pastEnd, 0);
    }

    // Made of the local steps where it can be, so that it also holds while a popup is scaled to nothing.
    private static Matrix3x2 LocalToView(Transform? step, RectTransform view)
    {
        if (step == view)
            return Matrix3x2.Identity;
        if (step is null)
            return Matrix3x2.Invert(view.LocalToWorld, out var worldToView) ? worldToView : Matrix3x2.Identity;

        return Matrix3x2.CreateScale(step.LocalScale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(step.LocalRotation))
            * Matrix3x2.CreateTranslation(step.LocalPosition)
            * LocalToView(step.Parent, view);
    }
}
