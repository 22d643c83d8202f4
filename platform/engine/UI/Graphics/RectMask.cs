namespace Korva.Engine.UI;

/// <summary>Cuts the graphics below it, and the pointer, to the upright box around its rectangle.</summary>
public sealed class RectMask : Component
{
    public Insets Padding { get; set; }

    internal Rect WorldRect => Padding.Shrink(Object.RectTransform.Rect).Transformed(Transform.LocalToWorld);
}
