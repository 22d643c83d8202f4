namespace Korva.Engine.UI;

/// <summary>Cuts the graphics below it, and the pointer, to the upright box around its rectangle.</summary>
public sealed class RectMask : Component
{
    public Insets Padding { get; set; }

    internal Rect WorldRect => Padding.Shrink(Object.RectTransform.Rect).Transformed(Transform.LocalToWorld);
}

/// <summary>
/// Cuts the graphics below it to the shape of the graphic on its own object, and the pointer to its rectangle.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic that gives the shape is also drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}
