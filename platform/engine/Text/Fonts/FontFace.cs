using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Korva.Engine.Text;

/// <summary>
/// An opened font file: it shapes text and yields glyph outlines. All lengths are in ems. The shaper reads the file
/// where the outlines have it mapped into memory, which the system can share and drop, rather than from a copy.
/// </summary>
internal sealed class FontFace : IDisposable
{
    /// <summary>The em size of the paths that <see cref="OutlineOf"/> returns.</summary>
    public const float OutlineSize = 256;

    // A caret must be able to stand between any two letters.
    private static readonly Feature[] s_noLigatures = [Feature.Parse("-liga")];

    private readonly HarfBuzzSharp.Font _shaper;
    private readonly Buffer _buffer = new();
    private readonly SKTypeface _typeface;
    private readonly SKStreamAsset? _file;
    private readonly SKFont _outlines;
    private readonly float _unit;

    public FontFace(string path)
    {
        _typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path} is not a readable font.");
        _outlines = new SKFont(_typeface, OutlineSize) { Hinting = SKFontHinting.None };

        _file = _typeface.OpenStream();
        using var blob = _file?.GetMemoryBase() is { } bytes && bytes != IntPtr.Zero
            ? new Blob(bytes, _file.Length, MemoryMode.ReadOnly)
            : Blob.FromFile(path);
        using var face = new Face(blob, 0);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        _shaper.TryGetHorizontalFontExtents(out var extents);
        _unit = 1f / face.UnitsPerEm;
        Ascent = extents.Ascender * _unit;
        Descent = -extents.Descender * _unit;
    }

    public float Ascent { get; }

    public float Descent { get; }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    /// <summary>Appends the glyphs of a stretch of the text, left to right.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, int style, List<Glyph> glyphs)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text, start, length);
        _buffer.Direction = Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer, s_noLigatures);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * _unit;
            var advance = positions[i].XAdvance * _unit;
            glyphs.Add(new Glyph(this, (int)infos[i].Codepoint, (int)infos[i].Cluster, style, advance, offset));
        }
    }

    /// <summary>The glyph's outline, y down from the baseline; null when it has none.</summary>
    public SKPath? OutlineOf(int glyphId) => _outlines.GetGlyphPath((ushort)glyphId);

    public void Dispose()
    {
        _buffer.Dispose();
        _shaper.Dispose();
        _file?.Dispose();
        _outlines.Dispose();
        _typeface.Dispose();
    }
}
