using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>Stretches a texture over its rectangle, or plain colour when it has none.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override void Draw(DrawList list, Color tint) =>
        list.AddQuad(RectTransform.Rect, Texture.WholeUv, Transform.LocalToWorld, tint, Texture, Material);
}
