using System.Security.Cryptography;
using System.Xml;
using Korva.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Korva.Tools.Bake.Art;

/// <summary>
/// Records each SVG under the art folder into the picture that the game draws, and writes it beside the SVG. The game
/// then needs no SVG reader: a recorded picture is still a vector, rasterised afresh for every density.
/// </summary>
internal static class ArtBaker
{
    public static void Bake(string content)
    {
        var art = Path.Combine(content, "art");
        foreach (var svg in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories).Order())
            BakeFile(svg);
        foreach (var orphan in Directory.EnumerateFiles(art, "*" + PictureFile.Extension, SearchOption.AllDirectories))
        {
            if (!File.Exists(Path.ChangeExtension(orphan, ".svg")))
                File.Delete(orphan);
        }
    }

    /// <summary>Writes the baked picture of one SVG beside it, and returns its path.</summary>
    public static string BakeFile(string svg)
    {
        var (size, pivot, border) = SvgRoot.Read(svg);
        using var picture = Record(svg);
        var path = Path.ChangeExtension(svg, PictureFile.Extension);
        new PictureFile(size, pivot, border, SourceHash(svg)).Write(path, picture);
        return path;
    }

    /// <summary>The SVG as a picture. The reader's document goes with it, so only a recording of it is kept.</summary>
    public static SKPicture Record(string svg)
    {
        using var reader = new SKSvg();
        var picture = Load(reader, svg) ?? throw new InvalidDataException($"{svg} is not a picture.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    /// <summary>What a baked picture remembers of its SVG, to tell when it is out of date.</summary>
    public static byte[] SourceHash(string svg) => SHA256.HashData(File.ReadAllBytes(svg));

    private static SKPicture? Load(SKSvg reader, string svg)
    {
        try
        {
            return reader.Load(svg);
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{svg} is not a picture: {error.Message}", error);
        }
    }
}
