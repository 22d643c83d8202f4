using Korva.Engine.Rendering;

namespace Korva.Engine.Text;

/// <summary>Which picture of a glyph is wanted. Spread and blur are in ems, for outlines and shadows.</summary>
internal readonly record struct GlyphKey(FontFace Face, int Id, int RasterSize, float Spread = 0, float Blur = 0);

/// <summary>A glyph's picture: where it lies around the pen in ems, y up, and where in which page.</summary>
internal readonly record struct GlyphImage(Texture? Page, Rect Bounds, Rect Uv);
