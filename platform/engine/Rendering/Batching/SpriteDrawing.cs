/*
 * Turns a sprite into quads on a draw list. A simple sprite, or a sliced one without borders, is
 * one stretched quad; otherwise one axis splits the width into columns and another the height into
 * rows, and each row is written into a shared strip and added as a batch of quads. The axes also
 * settle the scale from which the texture is picked, so they are built before it.
 */
namespace Korva.Engine.Rendering;

/// <summary>Lays a sprite over a rectangle, from a raster that suits the size it ends up at.</summary>
public static class SpriteDrawing
{
    private const int MaxTilesPerAxis = 128;

    /// <param name="borderScale">Local units to one unit of the sprite's borders and tiles.</param>
    /// <param name="fillCenter">False leaves out the middle of a sliced or tiled sprite.</param>
    public static void AddSprite(
        this DrawList list, Sprite sprite, Rect rect, in Matrix3x2 toWorld, Color color, Material? material = null,
        SpriteDrawMode mode = SpriteDrawMode.Simple, float borderScale = 1, bool fillCenter = true)
    {
        // Tested first, so that a sprite out of sight costs no texture lookup.
        if (!list.CanShow(rect.Transformed(toWorld)))
            return;

        if (mode == SpriteDrawMode.Simple || (mode == SpriteDrawMode.Sliced && sprite.Border == default))
        {
            list.AddQuad(rect, Texture.WholeUv, toWorld, color, list.TextureOf(sprite, rect.Size, toWorld), material);
            return;
        }

        var (border, isTiled) = (sprite.Border, mode == SpriteDrawMode.Tiled);
        var columns = new Axis(rect.X, rect.Width, sprite.Size.X, border.Left, border.Right, borderScale, isTiled);
        var rows = new Axis(rect.Y, rect.Height, sprite.Size.Y, border.Bottom, border.Top, borderScale, isTiled);
        // Sized by the axes' scales rather than by the rectangle: a border keeps its scale while
        // the middle stretches, so a wide panel asks for no larger raster.
        var texture = list.TextureOf(sprite, sprite.Size * new Vector2(columns.Scale, rows.Scale), toWorld);
        // One strip serves all rows, since the list copies the vertices out before the next row
        // overwrites them.
        Span<Vertex> strip = stackalloc Vertex[columns.Count * 4];
        for (var row = 0; row < rows.Count; row++)
        {
            var length = WriteRow(strip, columns, rows[row], skipMiddle: !fillCenter && rows.IsMiddle(row));
            list.AddQuads(strip[..length], toWorld, color, texture, material);
        }
    }

    /// <summary>The raster for drawing the whole of a sprite at a local size.</summary>
    public static Texture TextureOf(this DrawList list, Sprite sprite, Vector2 size, in Matrix3x2 toWorld) =>
        sprite.TextureFor(list.PixelScale(toWorld) * Vector2.Abs(size) / sprite.Size);

    private static int WriteRow(Span<Vertex> strip, in Axis columns, Slice row, bool skipMiddle)
    {
        var length = 0;
        for (var i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            // Borders that meet leave a middle of no width, which is dropped here.
            if (column.End <= column.Start || (skipMiddle && columns.IsMiddle(i)))
                continue;

            // The corners go round the edge from the start of both axes, the order in which the
            // list's quad indices expect them.
            strip[length++] = Corner(column.Start, row.Start, column.UvStart, row.UvStart);
            strip[length++] = Corner(column.Start, row.End, column.UvStart, row.UvEnd);
            strip[length++] = Corner(column.End, row.End, column.UvEnd, row.UvEnd);
            strip[length++] = Corner(column.End, row.Start, column.UvEnd, row.UvStart);
        }

        return length;
    }

    private static Vertex Corner(float x, float y, float u, float v) => new(new(x, y), new(u, v), Color.White);

    private readonly record struct Slice(float Start, float End, float UvStart, float UvEnd);

    /// <summary>One direction of a sliced sprite: a border, the middle or its tiles, and the other border.</summary>
    private readonly struct Axis
    {
        private readonly Slice _whole;
        private readonly Slice _middle;
        /// <summary>
        /// Length of one tile in local units; 0 when the middle is a single stretched slice.
        /// </summary>
        private readonly float _tile;

        public Axis(float start, float length, float spriteLength, float low, float high, float scale, bool isTiled)
        {
            // Borders that do not fit shrink until they meet.
            Scale = low + high > 0 ? MathF.Min(scale, MathF.Abs(length) / (low + high)) : scale;
            _whole = new Slice(start, start + length, 0, 1);
            _middle = new Slice(
                start + low * Scale, _whole.End - high * Scale, low / spriteLength, 1 - high / spriteLength);

            var middle = _middle.End - _middle.Start;
            var tile = (spriteLength - low - high) * scale;
            // Tiles grow rather than pass the limit, which also bounds the strip on the stack: a
            // middle of 1280 with tiles of 2 gets tiles of 10.
            _tile = isTiled && tile > 0 ? MathF.Max(tile, middle / MaxTilesPerAxis) : 0;
            // Two borders plus the middle's tiles, the last perhaps partial: a middle of 25 with
            // tiles of 10 gives 3 tiles, so 5 slices.
            Count = 2 + (_tile > 0 ? Math.Max(1, (int)MathF.Ceiling(middle / _tile)) : 1);
            // With no border on this axis the detail lies in the stretched middle, so its stretch
            // sets the scale: a length of 200 for a sprite of 50 gives 4.
            if (low + high <= 0 && !isTiled)
                Scale = length / spriteLength;
        }

        /// <summary>Local units to one unit of the sprite, where it has detail.</summary>
        public float Scale { get; }

        public int Count { get; }

        public Slice this[int index]
        {
            get
            {
                if (index == 0)
                    return _whole with { End = _middle.Start, UvEnd = _middle.UvStart };
                if (index == Count - 1)
                    return _whole with { Start = _middle.End, UvStart = _middle.UvEnd };
                if (_tile <= 0)
                    return _middle;

                var start = _middle.Start + (index - 1) * _tile;
                var end = MathF.Min(_middle.Start + index * _tile, _middle.End);
                // A tile cut short shows only its share of the texture instead of squeezing it: 5
                // left of a tile of 10 ends halfway through the middle's range.
                var uvEnd = float.Lerp(_middle.UvStart, _middle.UvEnd, (end - start) / _tile);
                return new Slice(start, end, _middle.UvStart, uvEnd);
            }
        }

        public bool IsMiddle(int index) => index > 0 && index < Count - 1;
    }
}
