using Korva.Engine.Rendering;

namespace Korva.Engine.UI;

/// <summary>Shows a sprite in its rectangle, or plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    private const int Octants = 8;

    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>Fits a simple or filled sprite into the rectangle, towards the pivot, without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Divides the size of a sliced or tiled sprite's borders and tiles.</summary>
    public float PixelsPerUnitMultiplier
    {
        get;
        set => field = MathF.Max(value, 0.01f);
    } = 1;

    /// <summary>Whether a sliced or tiled sprite shows more than its borders.</summary>
    public bool FillCenter { get; set; } = true;

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get;
        set => field = MathUtil.Clamp01(value);
    } = 1;

    /// <summary>
    /// Plain colour under the picture, tinted as the picture is, such as a panel's while the picture is still being
    /// read. It is left out where the picture is drawn opaque over all of it.
    /// </summary>
    public Color? Backing { get; set; }

    private SpriteDrawMode DrawMode => Mode switch
    {
        ImageMode.Sliced => SpriteDrawMode.Sliced,
        ImageMode.Tiled => SpriteDrawMode.Tiled,
        _ => SpriteDrawMode.Simple,
    };

    private Rect FittedRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!PreserveAspect || Sprite is null)
                return rect;

            var size = Sprite.Size * MathF.Min(rect.Width / Sprite.Size.X, rect.Height / Sprite.Size.Y);
            return new Rect(-size * RectTransform.Pivot, size);
        }
    }

    protected internal override void Draw(DrawList list, Color tint)
    {
        var rect = Mode is ImageMode.Simple or ImageMode.Filled ? FittedRect : RectTransform.Rect;
        if (rect.IsEmpty)
            return;

        var toWorld = Transform.LocalToWorld;
        if (Backing is { } backing && !HidesBacking(list, rect, toWorld, tint))
            list.AddQuad(rect, Texture.WholeUv, toWorld, backing * tint);
        if (Mode == ImageMode.Filled && FillAmount < 1)
            DrawSector(list, rect, toWorld, tint);
        else if (Sprite is null)
            list.AddQuad(rect, Texture.WholeUv, toWorld, tint, null, Material);
        else
            list.AddSprite(Sprite, rect, toWorld, tint, Material, DrawMode, 1 / PixelsPerUnitMultiplier, FillCenter);
    }

    private bool HidesBacking(DrawList list, Rect rect, in Matrix3x2 toWorld, Color tint) =>
        Material is null && tint.A >= 1 && Mode == ImageMode.Simple
        && (Sprite is null || list.TextureOf(Sprite, rect.Size, toWorld).IsOpaque);

    /// <summary>A fan with one triangle for each eighth of a turn, so that it meets every corner on its way.</summary>
    private void DrawSector(DrawList list, Rect rect, in Matrix3x2 toWorld, Color tint)
    {
        if (FillAmount <= 0)
            return;

        var count = (int)MathF.Ceiling(FillAmount * Octants);
        Span<Vertex> vertices = stackalloc Vertex[count + 2];
        Span<int> triangles = stackalloc int[count * 3];
        vertices[0] = new Vertex(rect.Center, Anchor.Center, Color.White);
        for (var i = 0; i <= count; i++)
        {
            var uv = EdgePointAt(MathF.Min(FillAmount, (float)i / Octants));
            vertices[i + 1] = new Vertex(rect.Min + rect.Size * uv, uv, Color.White);
        }

        for (var i = 0; i < count; i++)
            (triangles[i * 3], triangles[i * 3 + 1], triangles[i * 3 + 2]) = (0, i + 1, i + 2);
        var texture = Sprite is null ? null : list.TextureOf(Sprite, rect.Size, toWorld);
        list.AddTriangles(vertices, triangles, toWorld, tint, texture, Material);
    }

    private Vector2 EdgePointAt(float turn)
    {
        var direction = Vector2.UnitY.Rotated(turn * (FillClockwise ? -360 : 360));
        return Anchor.Center + direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
    }
}
