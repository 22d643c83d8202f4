namespace Korva.Engine.Rendering;

/// <summary>Draws a sprite with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Material? Material { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The local size when sliced or tiled; the sprite's own until it is set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The upright rectangle around the sprite in the world.</summary>
    public Rect Bounds => LocalRect.Transformed(Transform.LocalToWorld);

    private Rect LocalRect
    {
        get
        {
            if (Sprite is null)
                return default;

            var size = DrawMode == SpriteDrawMode.Simple ? Sprite.Size : Size;
            return new Rect(-Sprite.Pivot * size, size);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not null)
            list.AddSprite(Sprite, LocalRect, Transform.LocalToWorld, Color, Material, DrawMode);
    }
}
