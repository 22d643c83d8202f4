using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>Stretches a texture over its rectangle, or plain colour when it has none.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown.</summary>
    public Rect UvRect { get; set; } = Texture.WholeUv;

    protected internal override void Draw(DrawList list, Color tint) =>
        list.AddQuad(RectTransform.Rect, UvRect, Transform.LocalToWorld, tint, Texture, Material);
}
