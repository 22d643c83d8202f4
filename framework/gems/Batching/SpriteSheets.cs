using Korva.Engine.Rendering;

namespace Korva.Gems;

/// <summary>Gathers small pictures on shared textures, so that different ones can be drawn in one call.</summary>
internal sealed class SpriteSheets
{
    private const int Side = 450;
    private const int BytesPerPixel = 4;

    // Transparent, so that the filter finds nothing of a neighbour.
    private const int Gap = 2;

    private Texture? _sheet;
    private int _left;
    private int _bottom;
    private int _rowHeight;

    /// <summary>Copies a picture that has not been drawn yet, and tells where the copy is.</summary>
    public (Texture Sheet, Rect Uv) Add(Texture picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        var sheet = MakeRoom(width + Gap, height + Gap);
        for (var row = 0; row < height; row++)
        {
            var target = sheet.Pixels[(((_bottom + row) * Side + _left) * BytesPerPixel)..];
            picture.Pixels.Slice(row * width * BytesPerPixel, width * BytesPerPixel).CopyTo(target);
        }

        sheet.MarkDirty(_bottom, height);
        var corner = new Vector2(_left, _bottom);
        (_left, _rowHeight) = (_left + width + Gap, Math.Max(_rowHeight, height + Gap));
        return (sheet, new Rect(corner / Side, picture.Size / Side));
    }

    private Texture MakeRoom(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), Side);
        if (_left + width > Side)
            (_left, _bottom, _rowHeight) = (0, _bottom + _rowHeight, 0);
        if (_sheet is null || _bottom + height > Side)
            (_sheet, _left, _bottom, _rowHeight) = (new Texture(Side, Side) { Name = "Sheet" }, 0, 0, 0);
        return _sheet;
    }
}
